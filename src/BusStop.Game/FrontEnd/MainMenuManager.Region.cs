using System.Globalization;
using System.Numerics;
using BusStop.Engine.Tweens;
using BusStop.Game.Services;
using BusStop.Game.Progression;

namespace BusStop.Game.FrontEnd;

/// <summary>The level number, the pending challenge entry and the regional look that follows the tycoon's area.</summary>
public sealed partial class MainMenuManager
{
    public const float RegionSeconds = 1f;

    /// <summary>Degrees the globe turns per tycoon area.</summary>
    public const float GlobeDegreesPerArea = -60f;

    /// <summary>
    /// Shows the next level's number in two digits ("07", "10"); while "LevelCompleted" is 1 the
    /// finished level's number instead.
    /// </summary>
    public void ChangeLevelText()
    {
        var prefs = world.Prefs;
        var n = prefs.GetInt(PrefKeys.LevelNumber, 0);
        if (prefs.GetInt(PrefKeys.LevelCompleted, 0) != 1) n += 1;
        if (LevelText != null) LevelText.text = TwoDigits(n);
    }

    public static string TwoDigits(int n) => (n <= 9 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the pending challenge level's entry; otherwise leaves it as it is.</summary>
    public void ShowHardLevelBtn()
    {
        if (Progression.ChallengeState.Waiting(world.Prefs, Log)) HardLevelBtn?.SetActive(true);
    }

    /// <summary>Music, background, region and globe of the tycoon's current area.</summary>
    public void UpdateRegion()
    {
        var area = CurrentArea();
        if (BgMusic != null && area < RegionalMusics.Count)
        {
            BgMusic.clip = RegionalMusics[area];
            BgMusic.Play();
        }
        if (area < RegionalBg.Count) RegionalBg[area].SetActive(true);
        if (area < Regions.Count) ScaleIn(Regions[area]);
        Globe?.transform.Rotate(new Vector3(0, 0, GlobeDegreesPerArea * area), RegionSeconds);
    }

    private static void ScaleIn(Engine.Objects.GameObject region)
    {
        region.transform.Scale(Vector3.One, RegionSeconds);
        foreach (var child in region.transform.Children) child.gameObject.SetActive(true);
    }

    private int CurrentArea() =>
        RegionLook.ShownArea(TycoonData.Area(world.Prefs), Math.Max(RegionalBg.Count, Regions.Count), Log);
}
