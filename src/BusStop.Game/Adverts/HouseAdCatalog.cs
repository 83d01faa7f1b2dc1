using BusStop.Game.Looks;
using BusStop.Game.Services.HouseAdverts;

namespace BusStop.Game.Adverts;

/// <summary>The house adverts: each shows one of the game's own features, in turn.</summary>
public static class HouseAdCatalog
{
    public static IReadOnlyList<HouseAdCreative> Creatives { get; } =
    [
        new("Build your dream garage", "Nine buses, from the Mini to the Tram, and door decals to win.", "GARAGE", Palette.Sky, Palette.Ribbon),
        new("Take on the challenge levels", "Ten tough boards with only four queue pads.", "CHALLENGE", Palette.AdChallenge, Palette.ButtonAdvert),
        new("Run your own bus tycoon", "Buildings that earn while you play.", "TYCOON", Palette.AdTycoon, Palette.Won),
        new("Walk the animal park", "Open enclosures and meet every passenger.", "PARK", Palette.GrassLight, Palette.ButtonCalm),
    ];
}
