using BusStop.Game.Levels;

namespace BusStop.LevelTool.Generating;

/// <summary>A generated level that the loader accepts and the solver wins.</summary>
/// <param name="Json">The level file's text.</param>
/// <param name="Seed">The seed that made it: the settings' seed or one after it.</param>
/// <param name="Taps">A winning tap order.</param>
public sealed record GeneratedLevel(string Json, LevelData Level, int Seed, IReadOnlyList<GridPoint> Taps);
