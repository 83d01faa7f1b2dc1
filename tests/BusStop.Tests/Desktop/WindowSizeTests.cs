using BusStop.Desktop.Hosting;

namespace BusStop.Tests.Desktop;

/// <summary>A window size remembered from another screen, fitted to this one at start.</summary>
public sealed class WindowSizeTests
{
    // The remembered size, this screen's size, and the size the window opens with.
    public static TheoryData<WindowSize, int, int, WindowSize> Screens => new()
    {
        { new(540, 960), 1920, 1080, new(540, 960) },   // it fits: kept
        { new(1080, 1920), 1920, 1080, new(607, 1080) }, // too tall: the same shape, as tall as the screen
        { new(2000, 1200), 1000, 1000, new(1000, 640) }, // too wide: as wide as the screen, never below the smallest height
        { new(400, 700), 300, 500, new(360, 640) },      // a screen below the smallest window: the smallest window
        { new(5000, 5000), 0, 0, new(5000, 5000) },      // a screen of unknown size: kept
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_remembered_size_is_shrunk_to_the_screen_keeping_its_shape(WindowSize remembered, int screenWidth, int screenHeight, WindowSize opened)
    {
        Assert.Equal(opened, remembered.FitInside(screenWidth, screenHeight));
    }
}
