namespace BusStop.Desktop.Hosting;

/// <summary>A window's client size in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The portrait size of a first start.</summary>
    public static readonly WindowSize Default = new(540, 960);

    /// <summary>Smallest size the window may be dragged to; smaller makes the interface unreadable.</summary>
    public static readonly WindowSize Minimum = new(270, 480);

    /// <summary>Sizes beyond this come from a broken file, not from a real monitor.</summary>
    public const int MaximumSide = 8192;

    public bool IsPlausible =>
        Width >= Minimum.Width && Height >= Minimum.Height && Width <= MaximumSide && Height <= MaximumSide;
}
