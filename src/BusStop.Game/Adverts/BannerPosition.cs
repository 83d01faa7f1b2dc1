namespace BusStop.Game.Adverts;

/// <summary>Where the banner advert sits on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
