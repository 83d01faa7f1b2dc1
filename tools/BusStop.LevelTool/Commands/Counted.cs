namespace BusStop.LevelTool.Commands;

/// <summary>A number and what it counts, in the singular for one: "1 error", "3 errors".</summary>
public static class Counted
{
    public static string Of(int n, string thing) => n == 1 ? $"1 {thing}" : $"{n} {thing}s";
}
