using BusStop.Engine.Rendering;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>Colours, words and sizes of the power-up panel, so every piece of it agrees.</summary>
public static class PowerUpTheme
{
    public static readonly Color Locked = Palette.Locked;
    public static readonly Color LockedMark = Palette.LockedMark;
    public static readonly Color Gold = Palette.Coin;
    public static readonly Color GoldDark = Palette.GoldDark;
    public static readonly Color Badge = Palette.Badge;
    public static readonly Color Plus = Palette.PowerUpGo;
    public static readonly Color Video = Palette.PowerUpGo;
    public static readonly Color Close = Palette.CloseRed;
    public static readonly Color Dim = Palette.PowerUpDim;
    public static readonly Color Card = Palette.White;
    public static readonly Color Crack = Palette.IconCrack;

    /// <summary>The bar's and the store's chunky buttons: fully round, with the plain soft shadow.</summary>
    public static readonly ChunkyLook ButtonLook = ChunkyLook.Round;

    /// <summary>The store's white card: no rim, the plain soft shadow.</summary>
    public static readonly CardLook CardLook = new(Card, shadowDrop: 10);

    /// <summary>Diameter of a power-up button, in reference pixels.</summary>
    public const float ButtonSize = 180f;

    /// <summary>Distance between the centres of two buttons.</summary>
    public const float Spacing = 250f;

    /// <summary>Height of the buttons' centres above the bottom of the screen, clear of the banner advert's strip.</summary>
    public const float BarHeight = 230f + BannerStrip;

    /// <summary>Reference pixels the banner advert takes along the bottom of the screen.</summary>
    public const float BannerStrip = 110f;

    public static Color Main(PowerUpKind kind) => kind switch
    {
        PowerUpKind.Reverse => Palette.Reverse,
        PowerUpKind.Fly => Palette.Fly,
        PowerUpKind.ExtraTile => Palette.ExtraTile,
        _ => Palette.CloseRed,
    };

    public static string Name(PowerUpKind kind) => kind switch
    {
        PowerUpKind.Reverse => "Reverse",
        PowerUpKind.Fly => "Fly",
        PowerUpKind.ExtraTile => "Extra tile",
        _ => "Hammer",
    };

    /// <summary>The power-up's name as the player reads it (<see cref="Name"/> names its objects).</summary>
    public static Phrase Title(PowerUpKind kind) => GameText.Phrase("PowerUp" + Name(kind).Replace(" ", ""));

    public static Phrase Explains(PowerUpKind kind) => GameText.Phrase("Explains" + Name(kind).Replace(" ", ""));

    /// <summary>The level shown on a locked button: where it unlocks, as players count levels.</summary>
    public static Phrase UnlocksAt(PowerUpKind kind) => Phrase.Of(() => GameText.Format("UnlocksAtLevel", kind switch
    {
        PowerUpKind.Reverse => PowerUpManager.ReverseLevel + 1,
        PowerUpKind.Fly => PowerUpManager.FlyLevel + 1,
        PowerUpKind.ExtraTile => PowerUpManager.ExtraTileLevel + 1,
        // The hammer opens on the first level with blocks, which is the hammer guide's level.
        _ => HammerTutorial.Level + 1,
    }));

    /// <summary>Horizontal offset of a button's centre from the middle of the screen.</summary>
    public static float SlotX(PowerUpKind kind) => ((int)kind - 1.5f) * Spacing;
}
