using BusStop.Game.Services;
using System.Collections;
using BusStop.Engine.Timing;
using BusStop.Game.Progression;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>The region change behind the clouds, and the way back to the main menu.</summary>
public sealed partial class TycoonManager
{
    /// <summary>How long the clouds take to close before the region under them changes.</summary>
    public const float CloudsCloseSeconds = 0.5f;

    public const float CloudsHoldSeconds = 1f;

    private bool travelling;

    /// <summary>Raised with the new region's index as the clouds clear over it.</summary>
    public event Action<int>? RegionOpened;

    /// <summary>Spends all the tycoon money and opens the next region.</summary>
    public void ObjectiveComplete()
    {
        if (travelling || InLastRegion) return;
        travelling = true;
        objectiveButton?.gameObject.SetActive(false);
        StartCoroutine(NextArea());
    }

    private IEnumerator NextArea()
    {
        CloudsOut?.SetActive(true);
        yield return Wait.Seconds(CloudsCloseSeconds);
        // The money is spent in the same frame as the region opens, so a game closed while the
        // clouds close keeps both as they were rather than losing the money for nothing.
        Wallet.Empty();
        UpdateCash();
        TycoonData.SetArea(world.Prefs, Area + 1);
        UpdateObjective();
        foreach (var building in buildings) building.ResetBuilding();
        MarkFirstBuildingBought();
        SetBuildings();
        CameraHandler.instance?.UpdateBounds();
        yield return Wait.Seconds(CloudsHoldSeconds);
        CloudsOut?.SetActive(false);
        CloudsIn?.SetActive(true);
        travelling = false;
        RegionOpened?.Invoke(Area);
    }

    /// <summary>Closes the clouds and goes back to the main menu a second later.</summary>
    public void ReturnHome()
    {
        if (travelling) return;
        travelling = true;
        StartCoroutine(GoToMainMenuAnim());
    }

    private IEnumerator GoToMainMenuAnim()
    {
        CloudsOut?.SetActive(true);
        yield return Wait.Seconds(CloudsHoldSeconds);
        world.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
