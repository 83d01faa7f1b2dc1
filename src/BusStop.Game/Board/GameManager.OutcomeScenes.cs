using BusStop.Game.FrontEnd;
using BusStop.Game.Scenes;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// Scenes this version does not have yet. Going there shows a notice
/// instead: back to a level still being played, or, for a level that is over, straight on to the
/// next unlocked level the way the menu's play button will.
/// </summary>
public sealed partial class GameManager
{
    public static string ComingSoonMessage(string scene) => scene switch
    {
        _ => $"\"{scene}\" is not in this version yet.",
    };

    /// <summary>The level is over (won, lost, given up or collected) and cannot be played on.</summary>
    private bool LevelIsOver => levelWon || levelLost || levelSettled;

    /// <summary>Closes the notice and gives the level back to the player.</summary>
    public void CloseComingSoon()
    {
        ComingSoon?.SetActive(false);
        if (!LevelIsOver) Gameplay?.SetActive(true);
    }

    /// <summary>Starts the highest unlocked level, standing in for the main menu's play button.</summary>
    public void PlayNextUnlockedLevel()
    {
        var prefs = world.Prefs;
        var next = prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        // The menu sets the progression to the highest unlocked level when it starts.
        prefs.SetInt(PrefKeys.LevelNumber, next);
        MainMenuManager.levelNo = next;
        ComingSoon?.SetActive(false);
        LeaveLevel(SceneNames.Gameplay(Math.Clamp(next / 10, 0, 9)));
    }

    private void ShowComingSoon(string scene)
    {
        Log.Info($"Scene \"{scene}\" is not in this version; showing a notice instead.");
        if (ComingSoonText != null) ComingSoonText.text = ComingSoonMessage(scene);
        var over = LevelIsOver;
        ComingSoonBack?.SetActive(!over);
        if (ComingSoonPlay != null)
        {
            ComingSoonPlay.text = "Play level " + Decimal(world.Prefs.GetInt(PrefKeys.UnlockedLevels, 0) + 1);
            ComingSoonPlay.transform.parent?.gameObject.SetActive(over);
        }
        ComingSoon?.SetActive(true);
    }
}
