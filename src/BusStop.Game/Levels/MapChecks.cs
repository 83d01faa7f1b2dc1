namespace BusStop.Game.Levels;

/// <summary>Checks the map itself: its size, its characters, and the one door, the queue pads and the spare pad.</summary>
internal static class MapChecks
{
    public const int MaxWidth = 16;
    public const int MaxHeight = 20;
    public const int MaxQueue = 6;

    /// <summary>Whether the map is within the size limits; one past them is not read any further.</summary>
    public static bool FitsLimits(LevelMap map, LevelErrorList errors) => CheckSize(map, errors);

    /// <summary>Checks a map within the limits; answers whether it has its one door, which the route checks start from.</summary>
    public static bool Run(LevelMap map, LevelErrorList errors)
    {
        CheckCharacters(map, errors);
        var sound = CheckDoor(map, errors);
        CheckQueue(map, errors);
        CheckSecond(map, MapSymbols.Extra, "spare pad", errors);
        return sound;
    }

    private static bool CheckSize(LevelMap map, LevelErrorList errors)
    {
        if (map.Width > MaxWidth || map.Height > MaxHeight)
        {
            errors.Add("map", $"the map is {map.Width} wide and {map.Height} tall; at most {MaxWidth} wide and {MaxHeight} tall");
            return false;
        }

        return true;
    }

    private static void CheckCharacters(LevelMap map, LevelErrorList errors)
    {
        foreach (var cell in map.Cells())
        {
            var c = map.At(cell);
            // Digits 6 to 9 pass as known, since they count as passengers, and get the colour
            // error in the branch below.
            if (!MapSymbols.IsKnown(c))
            {
                errors.Add(map.Field(cell), $"unknown map character '{c}' (use {MapSymbols.Legend})");
            }
            else if (MapSymbols.IsPassenger(c) && !ColourNames.IsValid(MapSymbols.Colour(c)))
            {
                errors.Add(map.Field(cell), $"colour {c} is outside 0..5");
            }
        }
    }

    private static bool CheckDoor(LevelMap map, LevelErrorList errors)
    {
        if (!map.CellsOf(MapSymbols.Door).Any())
        {
            errors.Add("map", "no door tile 'D'");
            return false;
        }

        return CheckSecond(map, MapSymbols.Door, "door tile", errors);
    }

    private static void CheckQueue(LevelMap map, LevelErrorList errors)
    {
        var pads = map.CellsOf(MapSymbols.Queue).Count();
        if (pads is 0 or > MaxQueue)
        {
            errors.Add("map", $"{pads} queue pads 'Q'; a level has 1 to {MaxQueue} (normally 5, 4 in a challenge level)");
        }
    }

    private static bool CheckSecond(LevelMap map, char symbol, string what, LevelErrorList errors)
    {
        // The first cell is kept as the rightful one, so three doors give two errors that both
        // point to it. An empty list passes, which leaves the spare pad optional and is why
        // CheckDoor looks for a missing door itself.
        var cells = map.CellsOf(symbol).ToList();
        foreach (var extra in cells.Skip(1))
        {
            errors.Add(map.Field(extra), $"a second {what} '{symbol}' (the first is at {map.Field(cells[0])}); a level has one");
        }

        return cells.Count <= 1;
    }
}
