using BusStop.Game.Looks;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The authored bus station: its shops, in the order they open, and its three regions. Each region
/// brings new shops of its own on top of the earlier ones (which start again from scratch), a
/// larger objective, a tenth more income per region index and 50 more levels per shop.
/// </summary>
/// <remarks>
/// Tuned with the headless tycoon test's simple player (collect every second, buy the cheapest
/// offer while it costs at most a twentieth of the objective): the first objective comes after
/// about five minutes and the second after about ten. Costs grow faster than incomes, so each
/// shop's upgrades pay back more slowly the higher it goes and opening the next shop pays.
/// </remarks>
public static class StationPlan
{
    public static readonly IReadOnlyList<ShopPlan> Shops = new[]
    {
        new ShopPlan("Ticket Booth", 3f, 1.5f, 1.12f, 0f, 6f, 1.14f, Palette.TicketBooth, Palette.Door, ShopProp.Clock),
        new ShopPlan("Snack Kiosk", 15f, 3f, 1.12f, 60f, 40f, 1.15f, Palette.SnackKiosk, Palette.SnackKioskTrim, ShopProp.Cone),
        new ShopPlan("Coffee Bar", 80f, 5f, 1.12f, 500f, 250f, 1.15f, Palette.CoffeeBar, Palette.CoffeeBarTrim, ShopProp.Cup),
        new ShopPlan("News Stand", 350f, 8f, 1.12f, 3000f, 1200f, 1.16f, Palette.ButtonGo, Color.white, ShopProp.Papers),
        new ShopPlan("Bus Wash", 1500f, 10f, 1.12f, 20000f, 6000f, 1.16f, Palette.BusWash, Palette.BusWashTrim, ShopProp.Bubbles),
        new ShopPlan("Gift Shop", 6000f, 14f, 1.12f, 120000f, 30000f, 1.17f, Palette.GiftShop, Palette.GiftShopTrim, ShopProp.Gift),
        new ShopPlan("Bike Rental", 26000f, 18f, 1.12f, 800000f, 150000f, 1.17f, Palette.ButtonAdvert, Palette.Door, ShopProp.Wheel),
        new ShopPlan("Grand Hotel", 110000f, 24f, 1.12f, 5000000f, 800000f, 1.18f, Palette.Lost, Palette.Pad, ShopProp.Star),
    };

    public static readonly IReadOnlyList<RegionPlan> Regions = new[]
    {
        new RegionPlan("Green Valley", 4, 15000f, Palette.GrassDark, Palette.GrassLight, Palette.ButtonGo, "music_tycoon_valley"),
        new RegionPlan("Sunny Dunes", 6, 300000f, Palette.Dunes, Palette.DunesAccent, Palette.ExtraTile, "music_tycoon_dunes"),
        new RegionPlan("Snowy Harbour", 8, 0f, Palette.Harbour, Palette.HarbourAccent, Palette.BusWash, "music_tycoon_harbour"),
    };
}
