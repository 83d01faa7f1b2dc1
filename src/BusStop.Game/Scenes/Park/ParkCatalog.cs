using BusStop.Engine.Rendering;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The park's fourteen enclosures, from the gate inwards, with their prices. Prices rise through
/// the park: the cash of the first twenty levels (about 5 900) opens the first four or five,
/// so a player reaching the park early has something to buy and a reason to come back.
/// </summary>
public static class ParkCatalog
{
    private static Color C(int rgb) => Color.FromRgb(rgb);

    public static readonly IReadOnlyList<EnclosurePlan> Enclosures = new EnclosurePlan[]
    {
        new(ObjectType.DeerCage, "DEER", 500, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Deer", C(0xB9783F), C(0xF3E2C4)), new("Reindeer", C(0x8E7560), C(0xF5F1EA), true), new("White deer", C(0xF2EEE6), C(0xD9C7A8), true) }),
        new(ObjectType.FoxCage, "FOXES", 750, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Red fox", C(0xE8742A), C(0xFFFFFF)), new("Arctic fox", C(0xF4F6F8), C(0xBFC8D2), true) }),
        new(ObjectType.HorseCage, "HORSES", 1000, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Horse", C(0x8A5A36), C(0x3B2A20)), new("Pony", C(0xF2EEE6), C(0xD9A066), true), new("Zebra", C(0xFAFAF7), C(0x2B2B33), true) }),
        new(ObjectType.IcecreamShop, "ICE CREAM", 1300, EnclosureFloor.Paving, new OptionPlan[]
            { new("Strawberry", C(0xFF9EB5), C(0xFFF4DC)), new("Chocolate", C(0x7B4A2E), C(0xFFF4DC), true), new("Mint", C(0x8FE3C0), C(0xFFF4DC), true) }),
        new(ObjectType.Fountain, "FOUNTAIN", 1600, EnclosureFloor.Paving, new OptionPlan[]
            { new("Stone fountain", C(0xC9C2B5), C(0x66C7F4)), new("Golden fountain", C(0xFFC83D), C(0x66C7F4), true) }),
        new(ObjectType.WolfCage, "WOLVES", 2000, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Grey wolf", C(0x8D939C), C(0xE6E8EB)), new("Black wolf", C(0x3A3D44), C(0x8D939C), true) }),
        new(ObjectType.CamelCage, "CAMELS", 2500, EnclosureFloor.Sand, new OptionPlan[]
            { new("Camel", C(0xD6A15C), C(0xB07A3A)), new("White camel", C(0xF1E4CC), C(0xCDB58C), true) }),
        new(ObjectType.ChimpanzeeCage, "CHIMPS", 3000, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Chimpanzee", C(0x4A3528), C(0xE8C39E)), new("Gorilla", C(0x2E2E33), C(0x8D939C), true) }),
        new(ObjectType.PolarBeer, "POLAR BEARS", 3600, EnclosureFloor.Ice, new OptionPlan[]
            { new("Polar bear", C(0xF7F7F2), C(0x2B2B33)), new("Brown bear", C(0x7A4E2D), C(0x2B2B33), true) }),
        new(ObjectType.Aquarium, "AQUARIUM", 4300, EnclosureFloor.Pond, new OptionPlan[]
            { new("Goldfish", C(0xFF8C2E), C(0xFFFFFF)), new("Clownfish", C(0xFF6A00), C(0xFAFAF7), true), new("Blue tang", C(0x2F6FE0), C(0xFFD23F), true) }),
        new(ObjectType.HippoCage, "HIPPOS", 5000, EnclosureFloor.Pond, new OptionPlan[]
            { new("Hippo", C(0x8E8AA6), C(0xF2A7B5)), new("Pink hippo", C(0xF2A7B5), C(0xFFFFFF), true) }),
        new(ObjectType.ElephantCage, "ELEPHANTS", 6000, EnclosureFloor.Sand, new OptionPlan[]
            { new("Elephant", C(0x9AA3B3), C(0xF5F1EA)), new("Baby elephant", C(0xB8C0CE), C(0xFF9EB5), true) }),
        new(ObjectType.LionCage, "LIONS", 7000, EnclosureFloor.Sand, new OptionPlan[]
            { new("Lion", C(0xE3A63F), C(0x9A5B22)), new("White lion", C(0xF4EEDD), C(0xE2CFA6), true) }),
        new(ObjectType.PandaCage, "PANDAS", 8000, EnclosureFloor.Meadow, new OptionPlan[]
            { new("Giant panda", C(0xFAFAF7), C(0x2B2B33)), new("Red panda", C(0xC8532A), C(0x2B2B33), true) }),
    };

    /// <summary>The most options an enclosure has: the popup's number of slots.</summary>
    public static int MostOptions => Enclosures.Max(e => e.Options.Count);

    /// <summary>The coin spots along the paths (coins each) and where the speed spots lie, as enclosure rows.</summary>
    public static readonly IReadOnlyList<(RewardType kind, int amount, float row)> RewardSpots = new (RewardType, int, float)[]
    {
        (RewardType.Coins, 40, 0.5f),
        (RewardType.Speed2X, 0, 1.5f),
        (RewardType.Coins, 60, 2.5f),
        (RewardType.Coins, 100, 4.5f),
        (RewardType.Speed2X, 0, 5.5f),
    };

    /// <summary>Seconds after which used reward spots come back.</summary>
    public const float RewardRepeatSeconds = 45f;

    /// <summary>The character's walking speed (units a second).</summary>
    public const int WalkingSpeed = 5;
}
