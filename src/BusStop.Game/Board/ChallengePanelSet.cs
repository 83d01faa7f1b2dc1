using BusStop.Engine.Objects;

namespace BusStop.Game.Board;

/// <summary>
/// The challenge level's completion and failure panels, with their rows of reward icons, which
/// the objective panel fills with the milestone reward.
/// </summary>
public sealed record ChallengePanelSet(GameObject Complete, List<GameObject> CompleteIcons, GameObject Failed, List<GameObject> FailIcons);
