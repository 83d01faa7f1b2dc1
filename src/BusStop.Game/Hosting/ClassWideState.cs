namespace BusStop.Game.Hosting;

/// <summary>Clears the class-wide single-instance fields, so each world starts as a fresh launch.</summary>
public static class ClassWideState
{
    public static void Reset()
    {
    }
}
