using BusStop.Engine.Objects;

namespace BusStop.Game.Board;

/// <summary>
/// The level's outcome panels: the completion panel in its two forms (popping with ticking
/// numbers, and still) and the failure panel.
/// </summary>
public sealed record OutcomePanelSet(CompletionPanel Popping, CompletionPanel Still, GameObject Failed)
{
    public IEnumerable<CompletionPanel> CompletionForms => [Popping, Still];
}
