/*
 * Makes one tile per RewardIcon value and returns the tiles for a caller to switch on and off.
 * Build sets up the row and its arranger, then Tile makes each card, with Picture choosing the
 * drawing and Caption the words from the same enum value. Both treat the values from Decal0
 * upwards as decals, so a new reward of another sort has to sit below Decal0 and get its own case
 * in Picture.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board.Builders;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// A row of the ten milestone reward icons, all hidden; the objective panel shows the ones a
/// challenge level pays, and the row centres whatever shows.
/// </summary>
public static class RewardIconRow
{
    public static readonly Vector2 TileSize = new(190, 210);

    /// <summary>The row centred on <paramref name="centre"/> from the card's top centre; the list is indexed by <see cref="RewardIcon"/>.</summary>
    public static List<GameObject> Build(Transform card, string name, Vector2 centre)
    {
        var row = UiFactory.CreateRect(card, name);
        row.anchorMin = row.anchorMax = Placement.TopCentre;
        row.anchoredPosition = centre;
        // Four tiles fit across: 4 × 190 plus 3 gaps of 20 is 820 of the 860. A fifth would need
        // 1030.
        row.sizeDelta = new Vector2(860, TileSize.Y);
        var arranger = row.gameObject.AddComponent<GridArranger>();
        arranger.cellSize = TileSize;
        arranger.spacing = new Vector2(20, 0);
        arranger.centered = true;
        // GetValues yields the values in ascending order, so a list index equals its icon's number
        // as long as the enum runs from 0 without gaps. ToList also makes the tiles now; the bare
        // Select would create none until enumerated.
        return Enum.GetValues<RewardIcon>().Select(icon => Tile(row.transform, icon)).ToList();
    }

    private static GameObject Tile(Transform row, RewardIcon icon)
    {
        // The zero offset is a placeholder, since the row's arranger lays out the tiles.
        var tile = UiKit.Box(row, icon.ToString(), Placement.Top(Vector2.Zero, TileSize), Palette.White, 36);
        tile.outlineColor = Palette.CardRim;
        tile.outlineWidth = 6;
        var picture = UiFactory.CreateRect(tile.transform, "Picture");
        picture.anchorMin = picture.anchorMax = Placement.TopCentre;
        picture.anchoredPosition = new Vector2(0, 80);
        picture.sizeDelta = new Vector2(120, 120);
        Picture(picture.transform, icon);
        var caption = UiKit.Label(tile.transform, "Caption", Caption(icon), Placement.Top(new Vector2(0, 172), new Vector2(180, 50)), 40, Palette.Ink);
        caption.bold = true;
        tile.gameObject.SetActive(false);
        return tile.gameObject;
    }

    private static void Picture(Transform at, RewardIcon icon)
    {
        switch (icon)
        {
            case RewardIcon.Hammer: PowerUp(at, PowerUpKind.Hammer); break;
            case RewardIcon.Fly: PowerUp(at, PowerUpKind.Fly); break;
            case RewardIcon.ExtraTile: PowerUp(at, PowerUpKind.ExtraTile); break;
            case RewardIcon.Reverse: PowerUp(at, PowerUpKind.Reverse); break;
            case RewardIcon.Cash50: UiKit.Coin(at, Placement.Disc(new Vector2(0.5f, 0.5f), Vector2.Zero, 96)); break;
            // Two coins 36 apart across and 16 down, less than their diameter of 84, so they
            // overlap as a small pile with the second in front.
            case RewardIcon.Cash500:
                UiKit.Coin(at, Placement.Disc(new Vector2(0.5f, 0.5f), new Vector2(-18, 10), 84));
                UiKit.Coin(at, Placement.Disc(new Vector2(0.5f, 0.5f), new Vector2(18, -6), 84));
                break;
            // Subtracting Decal0 turns the icon into a decal index: Decal0 gives 0, the value
            // three above it gives 3. The result indexes BusLooks.DecalColours, so that list needs
            // a colour for each decal icon.
            default: Decal(at, icon - RewardIcon.Decal0); break;
        }
    }

    private static void PowerUp(Transform at, PowerUpKind kind) => PowerUpIcons.Build(at, kind, 0.9f, PowerUpTheme.Main(kind), Palette.White);

    // A bus door with the decal on it, as the garage shows decals.
    private static void Decal(Transform at, int decal)
    {
        var door = UiKit.Box(at, "Door", Placement.Centre(Vector2.Zero, new Vector2(76, 110)), Palette.GarageDoor, 12);
        UiKit.Box(door.transform, "Glass", Placement.Top(new Vector2(0, 32), new Vector2(56, 36)), Palette.Window).cornerRadius = 6;
        // A radius of 17 is half the height of 34, which rounds the ends fully.
        UiKit.Box(door.transform, "Decal", Placement.Top(new Vector2(0, 78), new Vector2(52, 34)), BusLooks.DecalColours[decal]).cornerRadius = 17;
    }

    /// <summary>
    /// Arms are tried from the top, so the cash icons get their amounts before the decal range is
    /// tested, and the power-ups fall through to "+1". The plain strings convert to Phrase
    /// implicitly.
    /// </summary>
    private static Phrase Caption(RewardIcon icon) => icon switch
    {
        RewardIcon.Cash50 => "50",
        RewardIcon.Cash500 => "500",
        >= RewardIcon.Decal0 => GameText.Phrase("Decal"),
        _ => "+1",
    };
}
