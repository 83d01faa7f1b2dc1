using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Board;

/// <summary>One form of the completion panel and the labels the level's end writes into it.</summary>
/// <param name="Doubled">The doubled reward, the label of the double-reward button (its parent).</param>
public sealed record CompletionPanel(GameObject Panel, Text Reward, Text Doubled, Text Stars)
{
    /// <summary>The double-reward button; hidden once the doubled reward was paid.</summary>
    public Button DoubleButton => Doubled.transform.parent!.gameObject.GetComponent<Button>()!;
}
