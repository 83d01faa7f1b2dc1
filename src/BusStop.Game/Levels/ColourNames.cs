namespace BusStop.Game.Levels;

/// <summary>The bus kinds behind the colour numbers, for messages a designer can read.</summary>
internal static class ColourNames
{
    public const int Count = 6;

    private static readonly string[] Names = ["Tiger", "Elephant", "Panda", "Cow", "Rabbit", "Rat"];

    public static bool IsValid(int colour) => colour is >= 0 and < Count;

    public static string Describe(int colour) => IsValid(colour) ? $"{colour} ({Names[colour]})" : colour.ToString();
}
