using BusStop.Engine.Storage;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Authoring.Editing;

/// <summary>
/// The stored settings a test play starts from: a player well into the game, so that every
/// power-up is open and stocked and no first-time guide gets in the way, with lives and cash to
/// spare. The editor keeps its own settings store, so a player's progress is never touched.
/// </summary>
public static class TestPlaySettings
{
    /// <summary>A progression number past every power-up's unlock level.</summary>
    public const int ProgressionNumber = 20;

    public const int PowerUpStock = 5;

    public const int TestPlayCash = 5000;

    public static void Apply(PrefStore prefs, bool challenge)
    {
        prefs.SetInt(PrefKeys.LevelNumber, ProgressionNumber);
        prefs.SetInt(PrefKeys.UnlockedLevels, ProgressionNumber);
        prefs.SetInt(PrefKeys.isChallengeMode, challenge ? 1 : 0);
        prefs.SetInt(PrefKeys.ChallengeLevel, 0);
        prefs.SetInt(PrefKeys.Lives, 3);
        CashAccount.Set(prefs, TestPlayCash);
        foreach (var key in new[] { PrefKeys.ReversePowerUp, PrefKeys.FlyPowerUp, PrefKeys.ExtraTilePowerUp, PrefKeys.HammerPower })
        {
            prefs.SetInt(key, PowerUpStock);
        }

        foreach (var key in new[] { PrefKeys.TutorialPlayed, PrefKeys.TutorialPlayed1, PrefKeys.TutorialPlayed2, PrefKeys.FirstTimeUnlock, PrefKeys.ReversePowerTutorial, PrefKeys.HammerTutorial, PrefKeys.Lvl1_Tutorial })
        {
            prefs.SetInt(key, 1);
        }

        // A designer trying a level asks the hint for nothing, as a player who lost it twice does.
        prefs.SetInt(PrefKeys.HintLostLevel, challenge ? -1 : ProgressionNumber);
        prefs.SetInt(PrefKeys.HintLossesInARow, PrefKeys.HintFreeAfterLosses);

        // The one level of the test scene is its level 0.
        MainMenuManager.levelNo = 0;
    }
}
