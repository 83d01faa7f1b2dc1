using BusStop.Game.Board;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>The bus order, the queue (its pads and their order), and the level's name, note, mode and challenge flag.</summary>
public sealed partial class LevelDocument
{
    public bool AddBus(int colour) => Change(() =>
    {
        if (colour is < 0 or > 5)
        {
            return Refuse("a colour is 0 to 5");
        }

        sheet.Buses.Add(colour);
        return true;
    });

    public bool RemoveBus(int index) => Change(() =>
    {
        if (index < 0 || index >= sheet.Buses.Count)
        {
            return Refuse("there is no such bus");
        }

        sheet.Buses.RemoveAt(index);
        return true;
    });

    /// <summary>Swaps a bus with its neighbour in the order: earlier (−1) or later (+1).</summary>
    public bool MoveBus(int index, int by) => Change(() =>
    {
        var other = index + by;
        if (index < 0 || index >= sheet.Buses.Count || other < 0 || other >= sheet.Buses.Count)
        {
            return Refuse("the bus cannot move further");
        }

        (sheet.Buses[index], sheet.Buses[other]) = (sheet.Buses[other], sheet.Buses[index]);
        return true;
    });

    public bool SetBusColour(int index, int colour) => Change(() =>
    {
        if (index < 0 || index >= sheet.Buses.Count || colour is < 0 or > 5)
        {
            return Refuse("there is no such bus or colour");
        }

        if (sheet.Buses[index] == colour)
        {
            return Refuse("the bus has that colour already");
        }

        sheet.Buses[index] = colour;
        return true;
    });

    /// <summary>Moves a pad to the end of the queue; clicking the pads in turn gives them that order.</summary>
    public bool MoveToQueueEnd(GridPoint p) => Change(() =>
    {
        if (KindAt(p) != TileKind.Queue)
        {
            return Refuse("only queue pads have a place in the queue");
        }

        sheet.Queue.Remove(p);
        sheet.Queue.Add(p);
        return true;
    });

    /// <summary>
    /// Adds a pad after the last one of the queue, on the free cell to its right; the spare pad, if it
    /// stands there, moves one cell on.
    /// </summary>
    public bool AddPad() => Change(() =>
    {
        if (sheet.Queue.Count == 0)
        {
            return Refuse("paint the first pad with the queue pad tool");
        }

        var next = sheet.Queue[^1].Neighbour(2);
        if (CellAt(next) == MapSymbols.Extra && IsOpen(next.Neighbour(2)))
        {
            sheet.Cells[next.Neighbour(2)] = MapSymbols.Extra;
            sheet.Cells.Remove(next);
        }

        if (!IsOpen(next))
        {
            return Refuse("there is no free cell to the right of the last pad");
        }

        sheet.Cells[next] = MapSymbols.Queue;
        sheet.Queue.Add(next);
        return true;
    });

    /// <summary>Takes away the last pad of the queue; a spare pad beside it takes its place.</summary>
    public bool RemovePad() => Change(() =>
    {
        if (sheet.Queue.Count <= 1)
        {
            return Refuse("a level keeps at least one pad");
        }

        var last = sheet.Queue[^1];
        RemoveTile(last);
        if (CellAt(last.Neighbour(2)) == MapSymbols.Extra)
        {
            sheet.Cells.Remove(last.Neighbour(2));
            sheet.Cells[last] = MapSymbols.Extra;
        }

        return true;
    });

    public bool SetName(string name) => Change(() => Set(sheet.Name, name, v => sheet.Name = v));

    public bool SetNote(string note) => Change(() => Set(sheet.Note, note, v => sheet.Note = v));

    /// <summary>Steps the route-finding mode: once_per_turn, max_tiles, on_click, on_hover, and round again.</summary>
    public bool NextMode() => Change(() =>
    {
        var modes = Enum.GetValues<efind_path>();
        sheet.Mode = modes[(Array.IndexOf(modes, sheet.Mode) + 1) % modes.Length];
        return true;
    });

    public bool ToggleChallenge() => Change(() =>
    {
        sheet.Challenge = !sheet.Challenge;
        return true;
    });

    private bool IsOpen(GridPoint p) => InsideLimits(p) && !IsTile(p);

    private bool Set(string old, string value, Action<string> set)
    {
        if (old == value)
        {
            return false;
        }

        set(value);
        return true;
    }
}
