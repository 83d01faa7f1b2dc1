using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>Tunnels with their queue of colours, blocks (rocks on the board, crates on pads), and erasing what stands on a cell.</summary>
internal sealed class TunnelAndBlockEdits(LevelSheet sheet)
{
    /// <summary>The sides a new tunnel's doorway tries, in turn: up, right, left, down.</summary>
    private static readonly int[] DoorwaySides = [1, 2, 0, 3];

    /// <summary>
    /// Puts an empty tunnel on a board tile, its doorway towards the first free board tile of up,
    /// right, left and down; on a tunnel, turns its doorway to the next side.
    /// </summary>
    public Edit PlaceTunnel(GridPoint p)
    {
        if (sheet.TunnelAt(p) is { } tunnel)
        {
            Replace(tunnel, tunnel with { Side = (tunnel.Side + 1) % 4 });
            return Edit.Done;
        }

        if (!sheet.IsBoardCell(p))
        {
            return Edit.Refused("a tunnel stands on a board tile");
        }

        sheet.ClearCell(p);
        sheet.Cells[p] = MapSymbols.Board;
        var side = DoorwaySides.FirstOrDefault(d => sheet.IsFreeBoard(p.Neighbour(d)), 1);
        sheet.Tunnels.Add(new LevelTunnel(p, side, []));
        return Edit.Done;
    }

    /// <summary>Adds a passenger of <paramref name="colour"/> to the end of the tunnel's queue.</summary>
    public Edit Queue(LevelTunnel tunnel, int colour)
    {
        Replace(tunnel, tunnel with { Colors = [.. tunnel.Colors, colour] });
        return Edit.Done;
    }

    /// <summary>Puts a block on a free board tile (a rock) or a queue pad (a crate), or takes away the block there.</summary>
    public Edit ToggleBlock(GridPoint p)
    {
        if (sheet.Blocks.Remove(p))
        {
            return Edit.Done;
        }

        if (!(sheet.IsFreeBoard(p) || sheet.KindAt(p) == TileKind.Queue))
        {
            return Edit.Refused("a block stands on an empty board tile or a queue pad");
        }

        sheet.Blocks.Add(p);
        return Edit.Done;
    }

    /// <summary>
    /// Takes away what stands on a cell: a passenger, a block, or a tunnel's last passenger (an empty
    /// tunnel goes itself). The tile stays.
    /// </summary>
    public Edit Erase(GridPoint p)
    {
        if (sheet.TunnelAt(p) is { } tunnel)
        {
            if (tunnel.Colors.Count == 0)
            {
                sheet.Tunnels.Remove(tunnel);
            }
            else
            {
                Replace(tunnel, tunnel with { Colors = tunnel.Colors.Take(tunnel.Colors.Count - 1).ToArray() });
            }

            return Edit.Done;
        }

        return Edit.DoneOr(SheetPassengers.Remove(sheet, p) || sheet.Blocks.Remove(p), "nothing stands here");
    }

    private void Replace(LevelTunnel old, LevelTunnel replacement) => sheet.Tunnels[sheet.Tunnels.IndexOf(old)] = replacement;
}
