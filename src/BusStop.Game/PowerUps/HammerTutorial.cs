using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The hammer guide: on the level where blocks first stand in the way (N = 15), a passenger
/// that finds no route points the player at the hammer button, until a block has been struck.
/// </summary>
public sealed class HammerTutorial : Component
{
    /// <summary>N of the level that teaches the hammer.</summary>
    public const int Level = 15;

    public static HammerTutorial? instance { get => ClassWide.Get<HammerTutorial?>(typeof(HammerTutorial)); set => ClassWide.Set(typeof(HammerTutorial), value); }

    /// <summary>The finger pointing at the hammer button.</summary>
    public GameObject? powerupFinger;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!world.Prefs.HasKey(PrefKeys.HammerTutorial)) world.Prefs.SetInt(PrefKeys.HammerTutorial, 0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowHammerTutorial()
    {
        var prefs = world.Prefs;
        // Pointing at a hammer with nothing to break would teach the wrong thing.
        if (LevelThings.Instance is not { tileBlocks.Count: > 0 }) return;
        if (prefs.GetInt(PrefKeys.HammerTutorial, 0) == 0 && prefs.GetInt(PrefKeys.LevelNumber, 0) == Level)
            powerupFinger?.SetActive(true);
    }

    public void DisableTutorial()
    {
        powerupFinger?.SetActive(false);
        LevelThings.Instance?.HandIndications(0);
    }
}
