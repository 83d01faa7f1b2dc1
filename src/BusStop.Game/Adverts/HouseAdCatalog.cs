/*
 * Pairs each advertised feature with its title, line and picture names and two palette colours, as
 * fixed data with no logic.
 */
using BusStop.Game.Looks;
using BusStop.Game.Services.HouseAdverts;

namespace BusStop.Game.Adverts;

/// <summary>The house adverts: each shows one of the game's own features, in turn.</summary>
public static class HouseAdCatalog
{
    /// <summary>
    /// The initialiser runs once, so readers share one list in this order, and the palette values
    /// are read only then.
    /// </summary>
    public static IReadOnlyList<HouseAdCreative> Creatives { get; } =
    [
        new("AdGarageTitle", "AdGarageLine", "SideGarage", Palette.Sky, Palette.Ribbon, AdvertisedFeature.Garage),
        new("AdChallengeTitle", "AdChallengeLine", "SideChallenge", Palette.AdChallenge, Palette.ButtonAdvert, AdvertisedFeature.Challenge),
        new("AdTycoonTitle", "AdTycoonLine", "SideTycoon", Palette.AdTycoon, Palette.Won, AdvertisedFeature.Tycoon),
        new("AdParkTitle", "AdParkLine", "SidePark", Palette.GrassLight, Palette.ButtonCalm, AdvertisedFeature.Park),
    ];
}
