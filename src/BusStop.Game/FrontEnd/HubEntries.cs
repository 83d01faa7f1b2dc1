using System.Globalization;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// What the menu's hub shows for where the progression stands: the next level's number, and the
/// entries that open with it (the tycoon, the spinner, a pending challenge level).
/// </summary>
public sealed class HubEntries
{
    /// <summary>The progression number ("LevelNumber") from which the tycoon entry shows.</summary>
    public const int TycoonFromLevelNumber = 4;

    /// <summary>The progression number from which the spinner entry shows.</summary>
    public const int SpinnerFromLevelNumber = 10;

    /// <summary>The locked tycoon tile's words, the unlock level in place of {0}.</summary>
    public static string TycoonLockedText(int level) => GameText.Format("ReachLevel", level);
    public const int TycoonUnlockLevel = 5;

    public GameObject? SpinnerButton;
    public GameObject? TycoonButton;
    public GameObject? TycoonButtonDisabled;
    public Text? TycoonButtonDisabledText;
    public Text? LevelText;
    public GameObject? HardLevelBtn;

    /// <summary>
    /// Shows the next level's number in two digits ("07", "10"); while "LevelCompleted" is 1 the
    /// finished level's number instead.
    /// </summary>
    public void ShowLevelText(PrefStore prefs)
    {
        var n = prefs.GetInt(PrefKeys.LevelNumber, 0);
        if (prefs.GetInt(PrefKeys.LevelCompleted, 0) != 1) n += 1;
        if (LevelText != null) LevelText.text = TwoDigits(n);
    }

    public static string TwoDigits(int n) => (n <= 9 ? "0" : "") + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the pending challenge level's entry; otherwise leaves it as it is.</summary>
    public void ShowChallengeEntry(PrefStore prefs, Logger log)
    {
        if (ChallengeState.Waiting(prefs, log)) HardLevelBtn?.SetActive(true);
    }

    /// <summary>The tycoon entry or its locked look, and the spinner entry.</summary>
    public void ShowOpenedEntries(int levelNumber)
    {
        var open = levelNumber > TycoonFromLevelNumber - 1;
        TycoonButton?.SetActive(open);
        TycoonButtonDisabled?.SetActive(!open);
        if (TycoonButtonDisabledText != null) TycoonButtonDisabledText.text = TycoonLockedText(TycoonUnlockLevel);
        SpinnerButton?.SetActive(levelNumber > SpinnerFromLevelNumber - 1);
    }
}
