using BusStop.Game.Levels;

namespace BusStop.Bench.Support;

/// <summary>A shipped level by its scene and its place in the scene.</summary>
public sealed record ShippedLevel(string Scene, int Index)
{
    /// <summary>The first level a player meets.</summary>
    public static readonly ShippedLevel First = new("Gameplay0", 0);

    /// <summary>The shipped level with the largest board and the most passengers (11 x 12, 30 passengers).</summary>
    public static readonly ShippedLevel Busiest = new("Gameplay9", 5);

    public LevelData Data => LevelCatalog.Shared.LoadScene(Scene)[Index];

    public override string ToString() => $"{Scene} level {Index + 1}";
}
