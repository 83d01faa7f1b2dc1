namespace BusStop.Game.Services.HouseAdverts;

/// <summary>The feature of the game a house advert advertises and opens when tapped.</summary>
public enum AdvertisedFeature
{
    None,
    Garage,
    Challenge,
    Tycoon,
    Park,
}
