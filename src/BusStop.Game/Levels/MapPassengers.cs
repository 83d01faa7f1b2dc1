namespace BusStop.Game.Levels;

/// <summary>The passengers a map shows, with the details of the "passengers" list merged in.</summary>
internal static class MapPassengers
{
    /// <summary>
    /// One passenger per digit cell in reading order; the four cells of a big passenger give one
    /// passenger, placed at its lower-left anchor. The big entries must already be checked.
    /// </summary>
    public static List<LevelPassenger> From(LevelMap map, IEnumerable<PassengerDetail> details)
    {
        var byCell = details.GroupBy(d => d.At).ToDictionary(g => g.Key, g => g.First());
        var coveredByBig = byCell.Values.Where(d => d.Big).SelectMany(BlockOf).ToHashSet();
        var passengers = new List<LevelPassenger>();
        foreach (var cell in map.Cells().Where(map.IsPassenger))
        {
            var detail = byCell.GetValueOrDefault(cell);
            if (coveredByBig.Contains(cell) && detail is not { Big: true })
            {
                continue;
            }

            var colour = MapSymbols.Colour(map.At(cell));
            passengers.Add(new LevelPassenger(cell.X, cell.Y, colour, detail?.Skin ?? 0, detail?.Big ?? false, detail?.Hidden ?? false));
        }

        return passengers;
    }

    /// <summary>The anchor, the tile above it, the tile to its right and the one above that.</summary>
    public static IEnumerable<GridPoint> BlockOf(PassengerDetail big) =>
        [big.At, big.At.Neighbour(1), big.At.Neighbour(2), big.At.Neighbour(1).Neighbour(2)];
}
