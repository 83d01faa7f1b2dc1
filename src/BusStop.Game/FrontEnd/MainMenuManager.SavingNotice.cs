using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.FrontEnd;

public sealed partial class MainMenuManager
{
    public const string SavingProblemTitle = "CANNOT SAVE";
    public const string SavingProblemIntro = "Your progress cannot be saved this time:\n";

    /// <summary>The notice that the data folder cannot be used, and its message.</summary>
    public GameObject? SavingProblemPanel;
    public Text? SavingProblemText;

    // A player who cannot keep progress must hear it before playing, but once a session: the
    // store answers the problem to the first menu that asks and to none after it.
    private void ShowSavingProblem()
    {
        if (SavingProblemPanel == null || world.Prefs.ClaimSavingProblemNotice() is not { } reason) return;
        if (SavingProblemText != null) SavingProblemText.text = SavingProblemIntro + reason + ".";
        SavingProblemPanel.SetActive(true);
    }
}
