using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The notices about the save at the start of a session: the data folder cannot be used, or the
/// settings file could not be read and was kept aside (the game then starts afresh).
/// </summary>
public sealed class SavingNotice
{
    public static Phrase SavingProblemTitle => GameText.Phrase("CannotSave");
    public static Phrase UnreadableTitle => GameText.Phrase("SaveNotRead");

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
            if (SavingProblemText != null) SavingProblemText.text = GameText.Format("CannotSaveBecause", reason);
            SavingProblemPanel.SetActive(true);
            return;
        }
        if (UnreadablePanel == null || prefs.ClaimUnreadableFileNotice() is not { } keptAs) return;
        if (UnreadableText != null) UnreadableText.text = GameText.Format("SaveNotReadKeptAs", Path.GetFileName(keptAs));
        UnreadablePanel.SetActive(true);
    }
}
