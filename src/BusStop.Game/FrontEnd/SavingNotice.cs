using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The notices about the save at the start of a session: the data folder cannot be used, or the
/// settings file could not be read and was kept aside (the game then starts afresh).
/// </summary>
public sealed class SavingNotice
{
    public const string SavingProblemTitle = "CANNOT SAVE";
    public const string SavingProblemIntro = "Your progress cannot be saved this time:\n";

    public const string UnreadableTitle = "SAVE NOT READ";
    public const string UnreadableIntro = "Your saved progress could not be read, so the game starts afresh. The old file is kept as\n";

    public GameObject? SavingProblemPanel;
    public GameObject? UnreadablePanel;
    public Text? UnreadableText;
    public Text? SavingProblemText;

    // A player who cannot keep progress must hear it before playing, but once a session: the
    // store answers the problem to the first menu that asks and to none after it.
    public void Show(PrefStore prefs)
    {
        if (SavingProblemPanel != null && prefs.ClaimSavingProblemNotice() is { } reason)
        {
            if (SavingProblemText != null) SavingProblemText.text = SavingProblemIntro + reason + ".";
            SavingProblemPanel.SetActive(true);
            return;
        }
        if (UnreadablePanel == null || prefs.ClaimUnreadableFileNotice() is not { } keptAs) return;
        if (UnreadableText != null) UnreadableText.text = UnreadableIntro + "\"" + Path.GetFileName(keptAs) + "\".";
        UnreadablePanel.SetActive(true);
    }
}
