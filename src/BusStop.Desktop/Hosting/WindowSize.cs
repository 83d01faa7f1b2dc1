namespace BusStop.Desktop.Hosting;

/// <summary>A window's client size in screen pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The portrait size of a first start.</summary>
    public static readonly WindowSize Default = new(540, 960);

    /// <summary>Smallest size the window may be dragged to; smaller makes the interface unreadable.</summary>
    public static readonly WindowSize Minimum = new(360, 640);

    /// <summary>Sizes beyond this come from a broken file, not from a real monitor.</summary>
    public const int MaximumSide = 8192;

    public bool IsPlausible =>
        Width >= Minimum.Width && Height >= Minimum.Height && Width <= MaximumSide && Height <= MaximumSide;

    /// <summary>This size, each side raised to <see cref="Minimum"/> where it is smaller.</summary>
    public WindowSize AtLeastMinimum() => new(Math.Max(Width, Minimum.Width), Math.Max(Height, Minimum.Height));

    /// <summary>
    /// This size if it fits a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>,
    /// else the largest size of the same shape that does (never below <see cref="Minimum"/>).
    /// </summary>
    public WindowSize FitInside(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (Width <= screenWidth && Height <= screenHeight)) return this;
        var scale = Math.Min((double)screenWidth / Width, (double)screenHeight / Height);
        return new WindowSize(Math.Max(Minimum.Width, (int)(Width * scale)), Math.Max(Minimum.Height, (int)(Height * scale)));
    }
}
