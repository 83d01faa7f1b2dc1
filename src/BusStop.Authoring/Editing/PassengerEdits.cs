using BusStop.Game.Levels;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing;

/// <summary>The passengers on the board: placing and recolouring them, big ones, hidden ones, and their figures.</summary>
internal sealed class PassengerEdits(LevelSheet sheet)
{
    /// <summary>
    /// Puts a passenger of <paramref name="colour"/> on a board tile (a cell without a tile becomes
    /// one), recolours the passenger already there, or, on a tunnel, adds it to the tunnel's queue.
    /// </summary>
    public Edit Place(GridPoint p, int colour)
    {
        if (!BusOrderEdits.IsColour(colour))
        {
            return Edit.Refused("a colour is 0 to 5");
        }

        if (sheet.TunnelAt(p) is { } tunnel)
        {
            return new TunnelAndBlockEdits(sheet).Queue(tunnel, colour);
        }

        if (SheetPassengers.Find(sheet, p) is { } passenger)
        {
            return Recolour(passenger, colour);
        }

        if (!LevelSheet.InsideLimits(p) || (sheet.IsTile(p) && !sheet.IsBoardCell(p)))
        {
            return Edit.Refused("passengers stand on board tiles");
        }

        sheet.Blocks.Remove(p);
        sheet.Cells[p] = SheetPassengers.Digit(colour);
        return Edit.Done;
    }

    /// <summary>Makes a passenger big on its tile and the three above and to the right of it, or small again.</summary>
    public Edit ToggleBig(GridPoint p)
    {
        if (SheetPassengers.Find(sheet, p) is not { } passenger)
        {
            return Edit.Refused("there is no passenger here to make big");
        }

        var look = sheet.Looks.GetValueOrDefault(passenger.At);
        if (passenger.Big)
        {
            passenger.Covers().Skip(1).ToList().ForEach(c => sheet.Cells[c] = MapSymbols.Board);
            sheet.Looks[passenger.At] = look with { Big = false };
            return Edit.Done;
        }

        var others = SheetPassengers.BlockOf(passenger.At).Skip(1).ToList();
        if (!others.All(sheet.IsFreeBoard))
        {
            return Edit.Refused("a big passenger needs free board tiles above it, to its right and above-right");
        }

        others.ForEach(c => sheet.Cells[c] = SheetPassengers.Digit(passenger.Color));
        sheet.Looks[passenger.At] = look with { Big = true };
        return Edit.Done;
    }

    /// <summary>Puts a passenger under ice with a question mark, or takes it out.</summary>
    public Edit ToggleHidden(GridPoint p) => ChangeLook(p, look => look with { Hidden = !look.Hidden });

    /// <summary>Gives a passenger its next figure.</summary>
    public Edit NextSkin(GridPoint p) => ChangeLook(p, look => look with { Skin = (look.Skin + 1) % PassengerLooks.SkinCount });

    private Edit ChangeLook(GridPoint p, Func<PassengerLook, PassengerLook> change)
    {
        if (SheetPassengers.Find(sheet, p) is not { } passenger)
        {
            return Edit.Refused("there is no passenger here");
        }

        sheet.Looks[passenger.At] = change(sheet.Looks.GetValueOrDefault(passenger.At));
        return Edit.Done;
    }

    private Edit Recolour(LevelPassenger passenger, int colour)
    {
        if (passenger.Color == colour)
        {
            return Edit.Refused($"this passenger is a {Palette.AnimalName(colour)} already");
        }

        passenger.Covers().ToList().ForEach(c => sheet.Cells[c] = SheetPassengers.Digit(colour));
        return Edit.Done;
    }
}
