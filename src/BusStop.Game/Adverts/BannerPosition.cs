namespace BusStop.Game.Adverts;

/// <summary>Where a banner or a medium rectangle sits on the screen; the game uses the bottom centre.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
    Centered,
}
