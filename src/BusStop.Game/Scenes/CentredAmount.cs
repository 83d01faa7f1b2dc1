using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Scenes;

/// <summary>
/// A coin and an amount centred together as one group, sized for the amount the counter is
/// heading to: while it ticks up the figure grows leftwards from a fixed right edge, like an
/// odometer, so the row never shifts and ends centred.
/// </summary>
public sealed class CentredAmount : Component
{
    /// <summary>Width of one digit of the game's bold font, as a share of the font size.</summary>
    public const float DigitWidth = 0.6f;

    public Text? label;
    public UiRect? coin;
    public float gap = 24f;

    protected override void LateUpdate()
    {
        if (label is null || coin is null) return;
        var width = Digits() * DigitWidth * label.fontSize;
        var group = coin.sizeDelta.X + gap + width;
        coin.anchoredPosition = new Vector2(-group / 2 + coin.sizeDelta.X / 2, coin.anchoredPosition.Y);
        var rect = label.GetComponent<UiRect>()!;
        rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
        rect.anchoredPosition = new Vector2(group / 2 - width / 2, rect.anchoredPosition.Y);
    }

    private int Digits()
    {
        var final = label!.GetComponent<PanelCounter>()?.Target ?? label.text;
        return Math.Max(1, final.Length);
    }
}
