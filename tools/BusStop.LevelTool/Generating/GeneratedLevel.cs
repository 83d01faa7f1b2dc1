using BusStop.Game.Levels;

namespace BusStop.LevelTool.Generating;

/// <summary>A generated level that the loader accepts and the solver wins.</summary>
/// <param name="Json">The level file's text.</param>
/// <param name="Seed">The seed that made it: the settings' seed or one after it.</param>
/// <param name="Taps">A winning tap order.</param>
/// <param name="Difficulty">Its difficulty figure, when a difficulty range was asked for and it was measured.</param>
public sealed record GeneratedLevel(string Json, LevelData Level, int Seed, IReadOnlyList<GridPoint> Taps, int? Difficulty = null);
