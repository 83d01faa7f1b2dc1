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
        new ShopPlan("Ticket Booth", 3f, 1.5f, 1.12f, 0f, 6f, 1.14f, Color.FromRgb(0x4FA3E3), Color.FromRgb(0xFFD23F), ShopProp.Clock),
        new ShopPlan("Snack Kiosk", 15f, 3f, 1.12f, 60f, 40f, 1.15f, Color.FromRgb(0xFF8A5B), Color.FromRgb(0xFFF1C9), ShopProp.Cone),
        new ShopPlan("Coffee Bar", 80f, 5f, 1.12f, 500f, 250f, 1.15f, Color.FromRgb(0xA8734F), Color.FromRgb(0xF4E1C1), ShopProp.Cup),
        new ShopPlan("News Stand", 350f, 8f, 1.12f, 3000f, 1200f, 1.16f, Color.FromRgb(0x3DBE5C), Color.FromRgb(0xFFFFFF), ShopProp.Papers),
        new ShopPlan("Bus Wash", 1500f, 10f, 1.12f, 20000f, 6000f, 1.16f, Color.FromRgb(0x5BC8E8), Color.FromRgb(0x2F6FB3), ShopProp.Bubbles),
        new ShopPlan("Gift Shop", 6000f, 14f, 1.12f, 120000f, 30000f, 1.17f, Color.FromRgb(0xFF6FA8), Color.FromRgb(0xFFE066), ShopProp.Gift),
        new ShopPlan("Bike Rental", 26000f, 18f, 1.12f, 800000f, 150000f, 1.17f, Color.FromRgb(0x9B5CF6), Color.FromRgb(0xFFD23F), ShopProp.Wheel),
        new ShopPlan("Grand Hotel", 110000f, 24f, 1.12f, 5000000f, 800000f, 1.18f, Color.FromRgb(0xE5484D), Color.FromRgb(0xFFF4DC), ShopProp.Star),
    };

    public static readonly IReadOnlyList<RegionPlan> Regions = new[]
    {
        new RegionPlan("Green Valley", 4, 15000f, Color.FromRgb(0x74C257), Color.FromRgb(0x8BD46A), Color.FromRgb(0x3DBE5C), "music_tycoon_valley"),
        new RegionPlan("Sunny Dunes", 6, 300000f, Color.FromRgb(0xF0CF86), Color.FromRgb(0xE6BA6A), Color.FromRgb(0xFF9F1C), "music_tycoon_dunes"),
        new RegionPlan("Snowy Harbour", 8, 0f, Color.FromRgb(0xF2F6FA), Color.FromRgb(0xD9E6F2), Color.FromRgb(0x5BC8E8), "music_tycoon_harbour"),
    };
}
