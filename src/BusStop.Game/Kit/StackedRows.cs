using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// A card's column of buttons that closes up over a row the screen hides (the pause panel of a
/// challenge level has no restart): each time the panel opens, the shown rows are stacked from
/// <see cref="Top"/> one <see cref="Step"/> apart and the card ends one step below the last.
/// </summary>
public sealed class StackedRows : Component
{
    public List<UiRect> Rows = new();
    public UiRect? Card;
    public float Top;
    public float Step;

    protected override void OnEnable()
    {
        var y = Top;
        foreach (var row in Rows)
        {
            if (!row.gameObject.activeSelf) continue;
            row.anchoredPosition = row.anchoredPosition with { Y = y };
            y += Step;
        }
        if (Card != null) Card.sizeDelta = Card.sizeDelta with { Y = y };
    }
}
