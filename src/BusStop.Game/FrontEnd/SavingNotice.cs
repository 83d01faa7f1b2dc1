using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

/// <summary>The notice that the data folder cannot be used, and its message.</summary>
public sealed class SavingNotice
{
    public const string SavingProblemTitle = "CANNOT SAVE";
    public const string SavingProblemIntro = "Your progress cannot be saved this time:\n";

    public GameObject? SavingProblemPanel;
    public Text? SavingProblemText;

    // A player who cannot keep progress must hear it before playing, but once a session: the
    // store answers the problem to the first menu that asks and to none after it.
    public void Show(PrefStore prefs)
    {
        if (SavingProblemPanel == null || prefs.ClaimSavingProblemNotice() is not { } reason) return;
        if (SavingProblemText != null) SavingProblemText.text = SavingProblemIntro + reason + ".";
        SavingProblemPanel.SetActive(true);
    }
}
