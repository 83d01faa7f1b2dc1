using BusStop.Engine.Objects;

namespace BusStop.Game.Scenes;

/// <summary>The reward icon rows of the challenge failure and completion panels, for the objective panel to fill.</summary>
public sealed record ChallengeIcons(List<GameObject> Fail, List<GameObject> Complete);
