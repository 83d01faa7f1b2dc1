namespace BusStop.Engine.Platform.Adverts;

/// <summary>Where a banner or a medium rectangle sits on the screen.</summary>
public enum AdPosition
{
    TopCenter,
    Centered,
    BottomCenter,
}
