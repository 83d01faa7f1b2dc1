namespace BusStop.Authoring.Editing;

/// <summary>The buses of a level in the order they drive up; a colour is 0 to 5.</summary>
internal sealed class BusOrderEdits(LevelSheet sheet)
{
    public Edit Add(int colour)
    {
        if (!IsColour(colour))
        {
            return Edit.Refused("a colour is 0 to 5");
        }

        sheet.Buses.Add(colour);
        return Edit.Done;
    }

    public Edit Remove(int index)
    {
        if (!IsBus(index))
        {
            return Edit.Refused("there is no such bus");
        }

        sheet.Buses.RemoveAt(index);
        return Edit.Done;
    }

    /// <summary>Swaps a bus with its neighbour in the order: earlier (−1) or later (+1).</summary>
    public Edit Move(int index, int by)
    {
        var other = index + by;
        if (!IsBus(index) || !IsBus(other))
        {
            return Edit.Refused("the bus cannot move further");
        }

        (sheet.Buses[index], sheet.Buses[other]) = (sheet.Buses[other], sheet.Buses[index]);
        return Edit.Done;
    }

    public Edit SetColour(int index, int colour)
    {
        if (!IsBus(index) || !IsColour(colour))
        {
            return Edit.Refused("there is no such bus or colour");
        }

        if (sheet.Buses[index] == colour)
        {
            return Edit.Refused("the bus has that colour already");
        }

        sheet.Buses[index] = colour;
        return Edit.Done;
    }

    public static bool IsColour(int colour) => colour is >= 0 and <= 5;

    private bool IsBus(int index) => index >= 0 && index < sheet.Buses.Count;
}
