using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The completion card without its double-reward button (hidden by the remote switch, or once
/// paid) closes the gap: the collect button moves up into its place and the card gets shorter.
/// When it goes because its advert paid, the caption over the reward says what was paid, and the
/// reward below it shows what the level pays in all once collected.
/// </summary>
public sealed class CompletionPanelFit : Component
{
    public UiRect? card;
    public GameObject? doubleButton;
    public UiRect? collect;
    public float cardHeight;
    public float collectY;

    /// <summary>What the card loses without the double button: its row.</summary>
    public float rowHeight;

    public Text? caption;
    public Text? doubledAmount;

    private bool fittedWithButton;

    protected override void OnEnable() => Fit();

    protected override void Update()
    {
        if (doubleButton == null || doubleButton.activeSelf == fittedWithButton) return;
        if (fittedWithButton) SayPaid();
        Fit();
    }

    private void SayPaid()
    {
        if (caption is null || doubledAmount is null) return;
        caption.text = GameText.Format("AddedInAll", doubledAmount.text);
        caption.color = Palette.Won;
        caption.bold = true;
    }

    private void Fit()
    {
        if (card is null || collect is null) return;
        fittedWithButton = doubleButton is { activeSelf: true };
        var saved = fittedWithButton ? 0f : rowHeight;
        card.sizeDelta = card.sizeDelta with { Y = cardHeight - saved };
        collect.anchoredPosition = collect.anchoredPosition with { Y = collectY - saved };
    }
}
