using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using BusStop.Game.Solving;
using BusStop.Game.Strings;

namespace BusStop.Game.Hints;

/// <summary>
/// The hint's notice under the header when no line wins from here: it says so, and its button
/// presses what may still save the level (a power-up the player owns), or starts the level again.
/// </summary>
public sealed class HintNotice : Component
{
    // Their keys in the string tables.
    public const string NoWinText = "HintNoWin";
    public const string GaveUpText = "HintGaveUp";
    public const string TryAgainText = "HintTryAgain";
    public const string LeaveText = "HintLeave";

    public GameObject? Box;
    public Text? Title;
    public Text? Detail;
    public Button? Action;
    public Text? ActionLabel;

    private Rescue shown = Rescue.TryAgain;

    public Rescue Shown => shown;

    public void ShowNoWin(HintAnswer answer)
    {
        shown = HintRescue.For(answer, PowerUpManager.Instance, world);
        // A challenge level cannot be started again from its screen: the pause panel leaves it.
        var noRestart = shown == Rescue.TryAgain && LevelThings.Instance is { challengeLevel: true };
        if (Title != null) Title.text = GameText.Get(answer.GaveUp ? GaveUpText : NoWinText);
        if (Detail != null) Detail.text = GameText.Get(noRestart ? LeaveText : DetailOf(shown));
        if (ActionLabel != null) ActionLabel.text = GameText.Get(LabelOf(shown));
        Action?.gameObject.SetActive(!noRestart);
        Box?.SetActive(true);
    }

    public void HideNoWin() => Box?.SetActive(false);

    /// <summary>The notice's button.</summary>
    public void Press()
    {
        HideNoWin();
        if (HintRescue.ButtonOf(shown, PowerUpManager.Instance) is { } button)
        {
            button.onClick.Invoke();
            return;
        }
        GameManager.instance?.Restart();
    }

    /// <summary>Without an advert to watch, the power-ups' "no video" notice says so.</summary>
    public void ShowNoAdvert() => PowerUpManager.Instance?.NoVideoPanel?.SetActive(true);

    private static string DetailOf(Rescue rescue) => rescue switch
    {
        Rescue.Reverse => "HintReverseSaves",
        Rescue.SparePad => "HintSparePadSaves",
        Rescue.Fly => "HintFlySaves",
        Rescue.Hammer => "HintHammerSaves",
        _ => "HintStartAfresh",
    };

    private static string LabelOf(Rescue rescue) => rescue switch
    {
        Rescue.Reverse => "HintUseReverse",
        Rescue.SparePad => "HintUseSparePad",
        Rescue.Fly => "HintUseFly",
        Rescue.Hammer => "HintUseHammer",
        _ => TryAgainText,
    };
}
