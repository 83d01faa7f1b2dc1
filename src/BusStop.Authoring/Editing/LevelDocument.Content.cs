using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing;

/// <summary>What stands on the board: passengers (big, hidden, their figure), tunnels with their queue of colours, and blocks.</summary>
public sealed partial class LevelDocument
{
    /// <summary>
    /// Puts a passenger of <paramref name="colour"/> on a board tile (a cell without a tile becomes
    /// one), recolours the passenger already there, or, on a tunnel, adds it to the tunnel's queue.
    /// </summary>
    public bool PlacePassenger(GridPoint p, int colour) => Change(() =>
    {
        if (colour is < 0 or > 5)
        {
            return Refuse("a colour is 0 to 5");
        }

        if (TunnelAt(p) is { } tunnel)
        {
            ReplaceTunnel(tunnel, tunnel with { Colors = [.. tunnel.Colors, colour] });
            return true;
        }

        if (FindPassenger(p) is { } passenger)
        {
            return Recolour(passenger, colour);
        }

        if (!InsideLimits(p) || (IsTile(p) && !IsBoardCell(p)))
        {
            return Refuse("passengers stand on board tiles");
        }

        sheet.Blocks.Remove(p);
        sheet.Cells[p] = Digit(colour);
        return true;
    });

    /// <summary>Makes a passenger big on its tile and the three above and to the right of it, or small again.</summary>
    public bool ToggleBig(GridPoint p) => Change(() =>
    {
        if (FindPassenger(p) is not { } passenger)
        {
            return Refuse("there is no passenger here to make big");
        }

        var look = sheet.Looks.GetValueOrDefault(passenger.At);
        if (passenger.Big)
        {
            passenger.Covers().Skip(1).ToList().ForEach(c => sheet.Cells[c] = MapSymbols.Board);
            sheet.Looks[passenger.At] = look with { Big = false };
            return true;
        }

        var others = BlockOf(passenger.At).Skip(1).ToList();
        if (!others.All(IsFreeBoard))
        {
            return Refuse("a big passenger needs free board tiles above it, to its right and above-right");
        }

        others.ForEach(c => sheet.Cells[c] = Digit(passenger.Color));
        sheet.Looks[passenger.At] = look with { Big = true };
        return true;
    });

    /// <summary>Puts a passenger under ice with a question mark, or takes it out.</summary>
    public bool ToggleHidden(GridPoint p) => ChangeLook(p, look => look with { Hidden = !look.Hidden });

    /// <summary>Gives a passenger its next figure.</summary>
    public bool NextSkin(GridPoint p) => ChangeLook(p, look => look with { Skin = (look.Skin + 1) % PassengerLooks.SkinCount });

    /// <summary>
    /// Puts an empty tunnel on a board tile, its doorway towards the first free board tile of up,
    /// right, left and down; on a tunnel, turns its doorway to the next side.
    /// </summary>
    public bool PlaceTunnel(GridPoint p) => Change(() =>
    {
        if (TunnelAt(p) is { } tunnel)
        {
            ReplaceTunnel(tunnel, tunnel with { Side = (tunnel.Side + 1) % 4 });
            return true;
        }

        if (!IsBoardCell(p))
        {
            return Refuse("a tunnel stands on a board tile");
        }

        ClearCell(p);
        sheet.Cells[p] = MapSymbols.Board;
        var side = new[] { 1, 2, 0, 3 }.FirstOrDefault(d => IsFreeBoard(p.Neighbour(d)), 1);
        sheet.Tunnels.Add(new LevelTunnel(p, side, []));
        return true;
    });

    /// <summary>Puts a block on a free board tile (a rock) or a queue pad (a crate), or takes away the block there.</summary>
    public bool ToggleBlock(GridPoint p) => Change(() =>
    {
        if (sheet.Blocks.Remove(p))
        {
            return true;
        }

        if (!(IsFreeBoard(p) || KindAt(p) == TileKind.Queue))
        {
            return Refuse("a block stands on an empty board tile or a queue pad");
        }

        sheet.Blocks.Add(p);
        return true;
    });

    /// <summary>
    /// Takes away what stands on a cell: a passenger, a block, or a tunnel's last passenger (an empty
    /// tunnel goes itself). The tile stays.
    /// </summary>
    public bool Erase(GridPoint p) => Change(() =>
    {
        if (TunnelAt(p) is { } tunnel)
        {
            if (tunnel.Colors.Count == 0)
            {
                sheet.Tunnels.Remove(tunnel);
            }
            else
            {
                ReplaceTunnel(tunnel, tunnel with { Colors = tunnel.Colors.Take(tunnel.Colors.Count - 1).ToArray() });
            }

            return true;
        }

        return RemovePassengerAt(p) || sheet.Blocks.Remove(p) || Refuse("nothing stands here");
    });

    private static char Digit(int colour) => (char)('0' + colour);

    private bool IsFreeBoard(GridPoint p) =>
        CellAt(p) == MapSymbols.Board && TunnelAt(p) is null && !sheet.Blocks.Contains(p);

    private bool ChangeLook(GridPoint p, Func<PassengerLook, PassengerLook> change) => Change(() =>
    {
        if (FindPassenger(p) is not { } passenger)
        {
            return Refuse("there is no passenger here");
        }

        sheet.Looks[passenger.At] = change(sheet.Looks.GetValueOrDefault(passenger.At));
        return true;
    });

    private bool Recolour(LevelPassenger passenger, int colour)
    {
        if (passenger.Color == colour)
        {
            return Refuse($"this passenger is a {Palette.AnimalName(colour)} already");
        }

        passenger.Covers().ToList().ForEach(c => sheet.Cells[c] = Digit(colour));
        return true;
    }

    private bool RemovePassengerAt(GridPoint p)
    {
        if (FindPassenger(p) is not { } passenger)
        {
            return false;
        }

        passenger.Covers().ToList().ForEach(c => sheet.Cells[c] = MapSymbols.Board);
        sheet.Looks.Remove(passenger.At);
        return true;
    }

    private void ReplaceTunnel(LevelTunnel old, LevelTunnel replacement) =>
        sheet.Tunnels[sheet.Tunnels.IndexOf(old)] = replacement;
}
