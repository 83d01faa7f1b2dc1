/*
 * Serves the round-trip tests, which compare a level before and after it is written. Equal starts
 * with the plain fields and goes on through the lists, where order counts; tiles and tunnels first
 * pass through Describe, which turns each one into a line of text.
 */
using BusStop.Game.Levels;

namespace BusStop.Tests.Editing;

/// <summary>Compares two loaded levels part by part, naming the first part that differs.</summary>
internal static class LevelDataAssert
{
    public static void Equal(LevelData expected, LevelData actual)
    {
        Assert.Equal((expected.Name, expected.Mode, expected.Width, expected.Height), (actual.Name, actual.Mode, actual.Width, actual.Height));
        Assert.Equal(expected.BusIds, actual.BusIds);
        Assert.Equal(expected.Tiles.Select(Describe), actual.Tiles.Select(Describe));
        Assert.Equal(expected.Passengers, actual.Passengers);
        Assert.Equal(expected.DoorTile, actual.DoorTile);
        Assert.Equal(expected.QueueTiles, actual.QueueTiles);
        Assert.Equal(expected.BackupQueue, actual.BackupQueue);
        Assert.Equal(expected.ExtraTile, actual.ExtraTile);
        Assert.Equal(expected.Camera, actual.Camera);
        Assert.Equal(expected.Challenge, actual.Challenge);
        Assert.Equal(expected.Tunnels.Select(Describe), actual.Tunnels.Select(Describe));
        Assert.Equal(expected.Blocks, actual.Blocks);
    }

    /// <summary>
    /// Walls become digits in side order, so a tile with four sides and a wall on side 1 alone
    /// reads 0100. Comparing text looks inside the list of walls.
    /// </summary>
    private static string Describe(LevelTile t) => $"{t.At} {t.Kind} walls {string.Concat(t.Walls.Select(w => w ? '1' : '0'))}";

    private static string Describe(LevelTunnel t) => $"{t.At} side {t.Side} [{string.Join(",", t.Colors)}]";
}
