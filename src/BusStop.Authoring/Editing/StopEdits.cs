using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>The queue of the bus stop: its pads and their order. The spare pad keeps to the right of the last pad.</summary>
internal sealed class StopEdits(LevelSheet sheet)
{
    /// <summary>Moves a pad to the end of the queue; clicking the pads in turn gives them that order.</summary>
    public Edit MoveToQueueEnd(GridPoint p)
    {
        if (sheet.KindAt(p) != TileKind.Queue)
        {
            return Edit.Refused("only queue pads have a place in the queue");
        }

        sheet.Queue.Remove(p);
        sheet.Queue.Add(p);
        return Edit.Done;
    }

    /// <summary>
    /// Adds a pad after the last one of the queue, on the free cell to its right; the spare pad, if it
    /// stands there, moves one cell on.
    /// </summary>
    public Edit AddPad()
    {
        if (sheet.Queue.Count == 0)
        {
            return Edit.Refused("paint the first pad with the queue pad tool");
        }

        var next = sheet.Queue[^1].Neighbour(2);
        if (sheet.CellAt(next) == MapSymbols.Extra && sheet.IsOpen(next.Neighbour(2)))
        {
            sheet.Cells[next.Neighbour(2)] = MapSymbols.Extra;
            sheet.Cells.Remove(next);
        }

        if (!sheet.IsOpen(next))
        {
            return Edit.Refused("there is no free cell to the right of the last pad");
        }

        sheet.Cells[next] = MapSymbols.Queue;
        sheet.Queue.Add(next);
        return Edit.Done;
    }

    /// <summary>Takes away the last pad of the queue; a spare pad beside it takes its place.</summary>
    public Edit RemovePad()
    {
        if (sheet.Queue.Count <= 1)
        {
            return Edit.Refused("a level keeps at least one pad");
        }

        var last = sheet.Queue[^1];
        sheet.RemoveTile(last);
        if (sheet.CellAt(last.Neighbour(2)) == MapSymbols.Extra)
        {
            sheet.Cells.Remove(last.Neighbour(2));
            sheet.Cells[last] = MapSymbols.Extra;
        }

        return Edit.Done;
    }
}
