/*
 * Defines fixed colours as read-only static values, set once when the class is initialised. Most
 * come from six hex digits given to Color.FromRgb; many see-through ones are built from four
 * numbers between 0 and 1, the last being the alpha. The animal tables are indexed by the colour
 * number 0 to 5 that a LevelPassenger carries, so Animal, AnimalAccent, HighlightColours and the
 * cases of AnimalName must keep the same order. Highlight and AnimalName accept a number outside
 * that range, whereas indexing Animal or AnimalAccent with one throws.
 */
using System.Collections.Immutable;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Looks;

/// <summary>The colours of the game, one place for all of them.</summary>
public static class Palette
{
    /// <summary>
    /// The hex holds two digits per channel, red first: 0x8BD46A is red 139, green 212, blue 106.
    /// GrassDark lowers these to 116, 194 and 87, so the two differ more in brightness than in hue;
    /// change them together to keep that step.
    /// </summary>
    public static readonly Color GrassLight = Color.FromRgb(0x8BD46A);
    public static readonly Color GrassDark = Color.FromRgb(0x74C257);
    public static readonly Color Walkway = Color.FromRgb(0xEED9A4);
    public static readonly Color Pad = Color.FromRgb(0xFFF4DC);
    public static readonly Color PadRim = Color.FromRgb(0xE6B566);
    /// <summary>
    /// Equal to the second entry of Flowers, but written out separately, so a change here leaves
    /// the flowers as they are.
    /// </summary>
    public static readonly Color Door = Color.FromRgb(0xFFD23F);
    public static readonly Color Hedge = Color.FromRgb(0x3F8F3A);
    public static readonly Color Road = Color.FromRgb(0x6B6F7A);
    public static readonly Color RoadLine = Color.FromRgb(0xF4F4F4);
    public static readonly Color Sky = Color.FromRgb(0x9ED8F5);
    public static readonly Color Ground = Color.FromRgb(0x5FAE4C);
    /// <summary>
    /// A bluish near-black, 43, 43, 51. Tyre almost matches it at 46, 46, 51 but is a value of its
    /// own, so darkening one does not darken the other.
    /// </summary>
    public static readonly Color Ink = Color.FromRgb(0x2B2B33);
    public static readonly Color Window = Color.FromRgb(0x8FD3F4);
    public static readonly Color Tyre = Color.FromRgb(0x2E2E33);
    public static readonly Color Pink = Color.FromRgb(0xFF9EB5);
    /// <summary>
    /// An off-white of 250, 250, 247. Glove and HeldRing are full 255 white, so swapping one of
    /// them for this shifts the shade slightly.
    /// </summary>
    public static readonly Color White = Color.FromRgb(0xFAFAF7);

    // The level screen's panels: one theme for every card, button and notice.

    /// <summary>Dims the board behind an open panel.</summary>
    public static readonly Color Shade = new(0.08f, 0.1f, 0.16f, 0.55f);
    public static readonly Color Card = Color.FromRgb(0xFFF8EC);
    public static readonly Color CardRim = Color.FromRgb(0xF2C46D);
    public static readonly Color Ribbon = Color.FromRgb(0xFF7A45);
    public static readonly Color Won = Color.FromRgb(0x39B54A);
    public static readonly Color Lost = Color.FromRgb(0xE5484D);
    public static readonly Color Coin = Color.FromRgb(0xFFC83D);
    public static readonly Color CoinRim = Color.FromRgb(0xC78A00);
    /// <summary>
    /// Close to Won (57, 181, 74) and PowerUpGo (52, 199, 89) at 61, 190, 92, but equal to neither:
    /// recolouring these three greens takes three edits.
    /// </summary>
    public static readonly Color ButtonGo = Color.FromRgb(0x3DBE5C);
    public static readonly Color ButtonAdvert = Color.FromRgb(0x9B5CF6);
    public static readonly Color ButtonCalm = Color.FromRgb(0x3DA5FF);
    public static readonly Color ButtonQuiet = Color.FromRgb(0xB9B2A6);
    public static readonly Color Muted = Color.FromRgb(0x7A7266);

    // The board's special cells and the figures on it.

    public static readonly Color Rock = Color.FromRgb(0x948E86);
    /// <summary>
    /// The rock shades are even steps around Rock: its red is 148, this one is 25 higher at 173 and
    /// RockDark 25 lower at 123, with green and blue moving by nearly as much. Shift the three
    /// together, or the lit and shaded tones stop matching the middle one.
    /// </summary>
    public static readonly Color RockLight = Color.FromRgb(0xADA79F);
    public static readonly Color RockDark = Color.FromRgb(0x7B766F);
    public static readonly Color RockCrack = Color.FromRgb(0x3A3336);
    public static readonly Color Crate = Color.FromRgb(0xC08A52);
    public static readonly Color CratePlank = Color.FromRgb(0x8A5A30);
    public static readonly Color Wood = Color.FromRgb(0x9A6433);
    public static readonly Color Steel = Color.FromRgb(0x7D8591);
    public static readonly Color HammerBand = Color.FromRgb(0xE8322B);
    public static readonly Color Ice = Color.FromRgb(0x8CD4F5);
    public static readonly Color Frozen = Color.FromRgb(0x56718C);
    public static readonly Color IceMark = Color.FromRgb(0x1F5FA8);
    public static readonly Color Frost = Color.FromRgb(0xE4F7FF);
    /// <summary>
    /// The same full white as HeldRing, kept apart so that either can be tinted without the other.
    /// </summary>
    public static readonly Color Glove = Color.FromRgb(0xFFFFFF);
    public static readonly Color Cuff = Color.FromRgb(0x3F7FD9);
    /// <summary>The hint's ring around the passenger to tap, and its button in the header.</summary>
    public static readonly Color HintRing = Color.FromRgb(0xFFE14D);
    public static readonly Color HintButton = Color.FromRgb(0xFFB020);
    /// <summary>The quick pulsing ring round a tapped passenger that waits for the bus change to end.</summary>
    public static readonly Color HeldRing = Color.FromRgb(0xFFFFFF);
    /// <summary>The keyboard's and the pad's focus ring round a passenger.</summary>
    public static readonly Color FocusRing = Color.FromRgb(0x14215E);
    public static readonly Color TunnelWalls = Color.FromRgb(0xFFF1D6);
    public static readonly Color TunnelRoof = Color.FromRgb(0xE0573F);
    public static readonly Color Doorway = Color.FromRgb(0x2B2230);
    public static readonly Color Trunk = Color.FromRgb(0x8A5A36);
    /// <summary>
    /// Being immutable, the table can be handed out without a caller replacing an entry. Valid
    /// indexes are 0 to 2; take the bound from Length so that a further green needs no other edit.
    /// </summary>
    public static readonly ImmutableArray<Color> Leaves = [Color.FromRgb(0x3E9E45), Color.FromRgb(0x54B94C), Color.FromRgb(0x2F8A4A)];
    /// <summary>
    /// One entry longer than Leaves: index 3 is valid here and throws there, so one index must not
    /// serve both tables without being wrapped to each length.
    /// </summary>
    public static readonly ImmutableArray<Color> Flowers = [Color.FromRgb(0xFF6F91), Color.FromRgb(0xFFD23F), Color.FromRgb(0xFFFFFF), Color.FromRgb(0xB388FF)];

    // The power-up bar and its store.

    public static readonly Color Locked = Color.FromRgb(0xB9BFCC);
    /// <summary>
    /// About 30 lower than Locked in each channel (154, 161, 176 against 185, 191, 204), which is
    /// the contrast that makes it readable on that colour.
    /// </summary>
    public static readonly Color LockedMark = Color.FromRgb(0x9AA1B0);
    /// <summary>
    /// Nearly the same dark gold as CoinRim, 201, 143, 0 against 199, 138, 0; change both to move
    /// the tone everywhere it is used under either name.
    /// </summary>
    public static readonly Color GoldDark = Color.FromRgb(0xC98F00);
    public static readonly Color CoinFace = Color.FromRgb(0xFFE08A);
    public static readonly Color Badge = Color.FromRgb(0xFF3B30);
    public static readonly Color PowerUpGo = Color.FromRgb(0x34C759);
    public static readonly Color CloseRed = Color.FromRgb(0xFF5A5F);
    public static readonly Color IconCrack = Color.FromRgb(0x4A4F5C);
    public static readonly Color Reverse = Color.FromRgb(0x8E6CF0);
    public static readonly Color Fly = Color.FromRgb(0x3DB2FF);
    public static readonly Color ExtraTile = Color.FromRgb(0xFF9F1C);
    public static readonly Color IconHandle = Color.FromRgb(0xC58B4E);
    public static readonly Color IconHead = Color.FromRgb(0x8A93A6);

    /// <summary>Dims the level behind a power-up's store or reward.</summary>
    public static readonly Color PowerUpDim = new(0.05f, 0.07f, 0.12f, 0.62f);

    /// <summary>Darkens the level while a newly unlocked power-up breaks out of its lock.</summary>
    public static readonly Color PowerUpBackdrop = new(0.02f, 0.03f, 0.08f, 0.66f);

    // The level editor's dark tool look.

    public static readonly Color EditorBackdrop = Color.FromRgb(0x26303D);
    /// <summary>
    /// The editor's surfaces rise in brightness: EditorBoardBack 29, 37, 48, EditorField 31, 39,
    /// 51, EditorBackdrop 38, 48, 61, this panel 51, 64, 82 and EditorButton 74, 91, 114. Keep that
    /// order when retuning, since the steps are what separates a button from the panel and a field
    /// from both.
    /// </summary>
    public static readonly Color EditorPanel = Color.FromRgb(0x334052);
    public static readonly Color EditorBoardBack = Color.FromRgb(0x1D2530);
    public static readonly Color EditorText = Color.FromRgb(0xF1F1EC);
    public static readonly Color EditorFaint = Color.FromRgb(0xA7B0BE);
    public static readonly Color EditorButton = Color.FromRgb(0x4A5B72);
    public static readonly Color EditorError = Color.FromRgb(0xFF8C8C);
    public static readonly Color EditorGood = Color.FromRgb(0x7BE08E);
    public static readonly Color EditorField = Color.FromRgb(0x1F2733);
    /// <summary>
    /// Three equal channels of 136 give a pure grey; none of the six Animal colours has equal
    /// channels, so this one cannot match a real kind.
    /// </summary>
    public static readonly Color EditorNoAnimal = Color.FromRgb(0x888888);
    /// <summary>
    /// A cool grey, 142, 148, 156, where Rock is a warm 148, 142, 134. The editor's colour does not
    /// follow the game's when Rock changes.
    /// </summary>
    public static readonly Color EditorRock = Color.FromRgb(0x8E949C);
    public static readonly Color EditorCrate = Color.FromRgb(0xB07A3B);
    public static readonly Color EditorTunnel = Color.FromRgb(0xB5533C);
    public static readonly Color EditorWall = Color.FromRgb(0x5A3418);
    /// <summary>
    /// The second argument of FromRgb is the alpha. With ordinary blending, 0.8 lets a fifth of
    /// what lies beneath show through, so the cell under the ice can still be made out.
    /// </summary>
    public static readonly Color EditorIce = Color.FromRgb(0xBFE8FF, 0.8f);
    public static readonly Color EditorUnknownCell = Color.FromRgb(0xD64545);
    public static readonly Color EditorHiddenMark = Color.FromRgb(0x1E5C8A);

    // The park: enclosures, buildings, the keeper and the spots.

    public static readonly Color ParkWood = Color.FromRgb(0xB07A4A);
    public static readonly Color ParkSand = Color.FromRgb(0xE9C98A);
    /// <summary>
    /// ParkSand darkened from 233, 201, 138 to 221, 181, 110. Blue drops most, which makes the
    /// shade warmer as well as darker.
    /// </summary>
    public static readonly Color ParkSandShade = Color.FromRgb(0xDDB56E);
    public static readonly Color ParkSnow = Color.FromRgb(0xE4F2FA);
    public static readonly Color ParkPond = Color.FromRgb(0x3FA7E0);
    public static readonly Color ParkPaving = Color.FromRgb(0xE8DCC8);
    public static readonly Color ParkPavingShade = Color.FromRgb(0xD6C6AA);
    public static readonly Color ParkRock = Color.FromRgb(0xA8A29A);
    public static readonly Color ParkIceBlock = Color.FromRgb(0xCFEFFC);
    public static readonly Color ParkPlanter = Color.FromRgb(0xC9754A);
    public static readonly Color ParkDryLeaves = Color.FromRgb(0x9DB04A);
    /// <summary>
    /// Components run from 0 to 1, so a red of 0.55 is about 140 of 255. With ordinary blending,
    /// alpha 0.35 leaves 65 percent of what is behind the glass visible.
    /// </summary>
    public static readonly Color ParkTankGlass = new(0.55f, 0.85f, 1f, 0.35f);
    public static readonly Color ParkHorn = Color.FromRgb(0xE8D9B5);
    public static readonly Color ParkFlowerBed = Color.FromRgb(0x7A4E2D);
    /// <summary>
    /// Black at alpha 0.22 scales what lies under it to 78 percent: the green of ParkSand, 201,
    /// becomes about 157. A higher alpha deepens the shadow without changing its hue.
    /// </summary>
    public static readonly Color ParkShadow = new(0, 0, 0, 0.22f);
    public static readonly Color Frosted = new(1, 1, 1, 0.85f);
    public static readonly Color Wafer = Color.FromRgb(0xE0A458);
    public static readonly Color Clover = Color.FromRgb(0x4CAF50);
    public static readonly Color KeeperTrousers = Color.FromRgb(0x8D6E4A);
    public static readonly Color Skin = Color.FromRgb(0xF6C9A0);
    public static readonly Color KeeperBoots = Color.FromRgb(0x5A3A22);
    /// <summary>Soft white for clouds and the stick's rim.</summary>
    public static readonly Color Haze = new(1, 1, 1, 0.8f);
    /// <summary>
    /// The same white and alpha as SpotUnlit, and well below the 0.8 of Haze, so a rim in Haze
    /// stands out from this base.
    /// </summary>
    public static readonly Color StickBase = new(1, 1, 1, 0.35f);
    public static readonly Color SpotGlow = Color.FromRgb(0xFFE27A);
    public static readonly Color SpotEmpty = Color.FromRgb(0xC9B994);
    /// <summary>A fill segment not yet lit, for a ring without its own empty colour.</summary>
    public static readonly Color SpotUnlit = new(1, 1, 1, 0.35f);
    /// <summary>
    /// Differs from LabelOutline in alpha alone, 0.9 against 0.85; the dark blue-black is the same.
    /// </summary>
    public static readonly Color SpotLabelOutline = new(0.1f, 0.1f, 0.15f, 0.9f);

    // The tycoon station: shops, regions, the street and its landmarks.

    public static readonly Color Money = Color.FromRgb(0x2E8B57);
    public static readonly Color Banknote = Color.FromRgb(0x8FE3A0);
    public static readonly Color BarTrack = Color.FromRgb(0xE9DFCC);
    public static readonly Color SoftOutline = new(0, 0, 0, 0.35f);
    public static readonly Color ObjectivePanel = Color.FromRgb(0xFFFDF7);
    public static readonly Color TicketBooth = Color.FromRgb(0x4FA3E3);
    public static readonly Color SnackKiosk = Color.FromRgb(0xFF8A5B);
    public static readonly Color SnackKioskTrim = Color.FromRgb(0xFFF1C9);
    /// <summary>
    /// Also the route highlight's base colour for Cow in HighlightColours, written out there again;
    /// editing this one does not move the route colour.
    /// </summary>
    public static readonly Color CoffeeBar = Color.FromRgb(0xA8734F);
    public static readonly Color CoffeeBarTrim = Color.FromRgb(0xF4E1C1);
    public static readonly Color BusWash = Color.FromRgb(0x5BC8E8);
    public static readonly Color BusWashTrim = Color.FromRgb(0x2F6FB3);
    /// <summary>
    /// Shares its value with Rabbit's entry in HighlightColours, again as a separate literal.
    /// </summary>
    public static readonly Color GiftShop = Color.FromRgb(0xFF6FA8);
    public static readonly Color GiftShopTrim = Color.FromRgb(0xFFE066);
    public static readonly Color Dunes = Color.FromRgb(0xF0CF86);
    public static readonly Color DunesAccent = Color.FromRgb(0xE6BA6A);
    public static readonly Color Harbour = Color.FromRgb(0xF2F6FA);
    public static readonly Color HarbourAccent = Color.FromRgb(0xD9E6F2);
    public static readonly Color Walnut = Color.FromRgb(0x6B4A2F);
    public static readonly Color Pavement = Color.FromRgb(0xE8DFCF);
    public static readonly Color ShopSand = Color.FromRgb(0xD9B77E);
    public static readonly Color ShopCrate = Color.FromRgb(0xC98B4F);
    public static readonly Color NewsPaper = Color.FromRgb(0xDDE3EA);
    public static readonly Color WashBubble = Color.FromRgb(0xCFF3FF);
    public static readonly Color Kerb = Color.FromRgb(0xD8D2C4);
    public static readonly Color LampLight = Color.FromRgb(0xFFF3B0);
    public static readonly Color PalmTrunk = Color.FromRgb(0xB5834E);
    public static readonly Color Cactus = Color.FromRgb(0x5C9E4A);
    public static readonly Color PineNeedles = Color.FromRgb(0x2F7A4A);
    public static readonly Color LandmarkStone = Color.FromRgb(0xE9DCC3);
    public static readonly Color LandmarkBrick = Color.FromRgb(0xC8553D);
    public static readonly Color LandmarkSandstone = Color.FromRgb(0xE3B76B);
    public static readonly Color LandmarkSpire = Color.FromRgb(0x3D7F9E);
    public static readonly Color LandmarkDoor = Color.FromRgb(0x7A5230);
    public static readonly Color LandmarkRock = Color.FromRgb(0x8C96A3);

    // The menu: its stage, icons, garage and spinner.

    public static readonly Color MenuStone = Color.FromRgb(0xC9C2B5);
    public static readonly Color MenuLocked = Color.FromRgb(0x9C968C);
    public static readonly Color MenuPurple = Color.FromRgb(0x8E5CF6);
    public static readonly Color MenuTeal = Color.FromRgb(0x1FB5A8);
    public static readonly Color MenuBrick = Color.FromRgb(0xE07B39);
    public static readonly Color MenuSea = Color.FromRgb(0x3D8FE0);
    public static readonly Color StageRim = Color.FromRgb(0xF2B84B);
    public static readonly Color PictureRail = Color.FromRgb(0x9AA0AA);
    public static readonly Color LevelNumberLocked = Color.FromRgb(0x8A8378);
    public static readonly Color NamePlate = new(1, 1, 1, 0.9f);
    public static readonly Color GarageShade = new(0.17f, 0.17f, 0.2f, 0.45f);
    /// <summary>
    /// GarageShade with the alpha raised from 0.45 to 0.5, so it covers slightly more; keep the
    /// first three numbers equal if both should stay one tint.
    /// </summary>
    public static readonly Color GarageLocked = new(0.17f, 0.17f, 0.2f, 0.5f);
    public static readonly Color GarageDoor = Color.FromRgb(0x5A6F8C);
    public static readonly Color Rose = Color.FromRgb(0xFF5C8A);

    // The buses' trims, rails and door decals.

    public static readonly Color BusRail = Color.FromRgb(0xB0B4BC);
    public static readonly Color BusTrimRed = Color.FromRgb(0xE94F37);
    /// <summary>
    /// Equal to Panda's entry in HighlightColours, which is dark because Panda's near-white main
    /// colour would make a weak highlight.
    /// </summary>
    public static readonly Color BusTrimDark = Color.FromRgb(0x3A3A44);
    public static readonly Color DecalTeal = Color.FromRgb(0x4CD3C2);

    // The level screen's header, guide, lives, rating, rewards and adverts.

    /// <summary>Fully see-through, for boxes that only hold or catch.</summary>
    public static readonly Color Transparent = new(0, 0, 0, 0);
    /// <summary>Nearly invisible, so the box still takes clicks.</summary>
    public static readonly Color HitArea = new(1, 1, 1, 0.01f);
    /// <summary>The faint track behind a dial or a bar.</summary>
    public static readonly Color DialTrack = new(0, 0, 0, 0.15f);
    public static readonly Color Banner = new(0.2f, 0.2f, 0.25f, 0.95f);
    public static readonly Color LabelOutline = new(0.1f, 0.1f, 0.15f, 0.85f);
    public static readonly Color LivesPill = new(1, 1, 1, 0.92f);
    public static readonly Color HeartRed = Color.FromRgb(0xF0364A);
    public static readonly Color HeartRim = Color.FromRgb(0x8E1526);
    public static readonly Color HeartEmpty = Color.FromRgb(0xD9D2C7);
    public static readonly Color HappyHeart = Color.FromRgb(0xFF4F7B);
    public static readonly Color StarEmpty = Color.FromRgb(0xE3D9C6);
    public static readonly Color GuideUniform = Color.FromRgb(0x2F4E8C);
    public static readonly Color GuideSmile = Color.FromRgb(0xC0504D);
    public static readonly Color GachaTrack = Color.FromRgb(0xE9DCC4);
    /// <summary>
    /// At alpha 0.97 only 3 percent of what lies behind remains, so this works almost as a solid
    /// background, unlike GachaDim, which leaves 55 percent.
    /// </summary>
    public static readonly Color GachaBackdrop = new(0.16f, 0.12f, 0.3f, 0.97f);
    public static readonly Color GachaDim = new(0, 0, 0, 0.45f);
    /// <summary>
    /// White at alpha 0.12 lightens what it lies on: over GachaBackdrop's red of 0.16 the result is
    /// 0.12 + 0.88 × 0.16, about 0.26. Over pure white it changes nothing, so it needs a dark
    /// ground to be seen.
    /// </summary>
    public static readonly Color GachaCard = new(1, 1, 1, 0.12f);
    public static readonly Color AdChallenge = Color.FromRgb(0x6C4BD8);
    public static readonly Color AdTycoon = Color.FromRgb(0xFFD66B);

    // The window's renderer test scenes.

    public static readonly Color TestPanel = new(1, 1, 1, 0.9f);
    public static readonly Color TestStrip = new(1, 1, 1, 0.55f);

    /// <summary>Main colour of each bus kind: 0 Tiger, 1 Elephant, 2 Panda, 3 Cow, 4 Rabbit, 5 Rat.</summary>
    public static readonly ImmutableArray<Color> Animal =
    [
        Color.FromRgb(0xFF8A1F),
        Color.FromRgb(0x7F9CC7),
        Color.FromRgb(0xF5F5F0),
        Color.FromRgb(0xFFF3E2),
        Color.FromRgb(0xFF8FB8),
        Color.FromRgb(0x9A6B4A),
    ];

    /// <summary>Second colour of each kind (stripes, patches, spots, inner ears).</summary>
    public static readonly ImmutableArray<Color> AnimalAccent =
    [
        Color.FromRgb(0x2A2420),
        Color.FromRgb(0x5C78A3),
        Color.FromRgb(0x26262B),
        Color.FromRgb(0x2F2A2A),
        Color.FromRgb(0xFFD9E6),
        Color.FromRgb(0xF2B8C6),
    ];

    /// <summary>The tile of a tapped passenger with no way out, and the block in its way.</summary>
    public static readonly Color NoRoute = new(1, 0, 0, 1);

    /// <summary>A tile's highlight while it shows nothing: see-through.</summary>
    public static readonly Color NoHighlight = new(1, 1, 1, 0);

    /// <summary>Tiles within a passenger's reach (levels that limit the steps): a blue tint over the tiles.</summary>
    public static readonly Color Reachable = Color.FromRgb(0x3D8BFF) with { a = 0.45f };

    /// <summary>The route highlight colour of a passenger of each kind.</summary>
    public static Color Highlight(int colour) => (colour is >= 0 and < 6 ? HighlightColours[colour] : Color.white) with { a = 0.42f };

    // Panda and Cow share a white coat; their route colours must still differ.
    private static readonly Color[] HighlightColours =
    {
        Color.FromRgb(0xFF8A1F), Color.FromRgb(0x5C8FE0), Color.FromRgb(0x3A3A44),
        Color.FromRgb(0xA8734F), Color.FromRgb(0xFF6FA8), Color.FromRgb(0x8C5A3C),
    };

    /// <summary>
    /// Matches the order of the colour tables: 0 gives Tiger and 5 gives Rat. Any other number,
    /// such as -1 or 6, falls to the last case and gives Unknown instead of throwing, so a caller
    /// can name a colour before checking its range. A new kind needs a case here, an entry in each
    /// table and a wider range test in Highlight.
    /// </summary>
    public static string AnimalName(int colour) => colour switch
    {
        0 => "Tiger", 1 => "Elephant", 2 => "Panda", 3 => "Cow", 4 => "Rabbit", 5 => "Rat", _ => "Unknown",
    };
}
