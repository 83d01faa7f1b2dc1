/*
 * Gives each garage bus its proportions as an immutable record, looked up by number through Of; a
 * null Trim means there is no trim piece to build.
 */
using System.Numerics;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Looks;

/// <summary>Proportions of one garage bus: length, height, window rows, doors and a distinguishing trim piece.</summary>
public sealed record BusShape(float Length, float Height, int WindowRows, int Doors, BusShape.TrimPiece? Trim)
{
    public sealed record TrimPiece(Color color, Vector3 position, Vector3 scale);

    /// <summary>
    /// Bus 0 and any unlisted number, negative ones included, get the plain default rather than an
    /// exception. Trims may overhang: bus 3 is 5.4 long and its trim 5.5, bus 7 is 6.0 against
    /// 6.06.
    /// </summary>
    public static BusShape Of(int garageBus) => garageBus switch
    {
        1 => new(4.4f, 1.9f, 1, 1, null),
        2 => new(5.4f, 2.95f, 2, 2, null),
        3 => new(5.4f, 1.9f, 1, 1, new(Color.white, new(0, 0.55f, 0), new(5.5f, 0.18f, 2.16f))),
        4 => new(5.4f, 1.9f, 1, 1, new(Palette.Walnut, new(-0.6f, 2.55f, 0), new(3.0f, 0.25f, 1.5f))),
        5 => new(5.8f, 1.8f, 1, 1, new(Palette.Ink, new(-2.8f, 2.45f, 0), new(0.5f, 0.12f, 2.2f))),
        6 => new(5.4f, 1.9f, 1, 1, new(Palette.Door, new(0.4f, 2.65f, 0), new(1.8f, 0.5f, 0.2f))),
        7 => new(6.0f, 2.0f, 1, 2, new(Palette.BusTrimRed, new(0, 0.72f, 0), new(6.06f, 0.16f, 2.16f))),
        8 => new(6.2f, 2.0f, 1, 2, new(Palette.BusTrimDark, new(0, 2.75f, 0), new(0.2f, 0.7f, 1.2f))),
        _ => new(5.4f, 1.9f, 1, 1, null),
    };
}
