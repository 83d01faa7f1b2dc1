namespace BusStop.Tests.Support;

/// <summary>
/// The stress tests run briefly in every <c>dotnet test</c>; with <c>BUSSTOP_LONG_TESTS=1</c>
/// they run long enough to find what a short run would only meet by luck.
/// </summary>
public static class LongRuns
{
    public const string Variable = "BUSSTOP_LONG_TESTS";

    public static bool Enabled => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary><paramref name="quick"/> in a normal run, <paramref name="thorough"/> in a long one.</summary>
    public static int Pick(int quick, int thorough) => Enabled ? thorough : quick;
}
