namespace BusStop.Game.Progression;

/// <summary>What one challenge level pays when it is won: power-ups, cash and at most one door decal.</summary>
public sealed record Milestone(int Reverse = 0, int Fly = 0, int ExtraTile = 0, int Hammer = 0, int Cash = 0, int? Decal = null);
