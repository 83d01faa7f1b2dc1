/*
 * Defines what each map character means, for both directions: the checks and the passenger merge
 * read characters through these methods, and LevelWriter writes tiles back with the same
 * constants.
 */
namespace BusStop.Game.Levels;

/// <summary>The characters of a level's ASCII map.</summary>
internal static class MapSymbols
{
    public const char NoTile = '~';
    public const char Board = '.';
    public const char Walkway = '=';
    public const char Queue = 'Q';
    public const char Extra = 'X';
    public const char Door = 'D';

    public const string Legend = "'~' or ' ' no tile, '.' board, '0'..'5' passenger, '=' walkway, 'Q' queue pad, 'X' spare pad, 'D' door";

    public static bool IsNoTile(char c) => c is NoTile or ' ';

    /// <summary>Any digit: digits past 5 are reported as bad colours rather than unknown characters.</summary>
    public static bool IsPassenger(char c) => char.IsAsciiDigit(c);

    /// <summary>
    /// Only meaningful for a digit: '3' gives 3, but 'Q' would give 33, so test with IsPassenger
    /// first.
    /// </summary>
    public static int Colour(char c) => c - '0';

    /// <summary>
    /// Null covers both a blank and an unknown character; IsKnown tells them apart.
    /// </summary>
    public static TileKind? Kind(char c) => c switch
    {
        Board => TileKind.Board,
        Walkway => TileKind.Walkway,
        Queue => TileKind.Queue,
        Extra => TileKind.Extra,
        Door => TileKind.Door,
        _ when IsPassenger(c) => TileKind.Board,
        _ => null,
    };

    public static bool IsKnown(char c) => IsNoTile(c) || Kind(c) is not null;
}
