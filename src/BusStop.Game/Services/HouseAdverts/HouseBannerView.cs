using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// A banner (a strip across the screen) or a medium rectangle (a box) showing a house advert at
/// the top, centre or bottom of the screen, above the game's screens and below full-screen adverts.
/// </summary>
internal static class HouseBannerView
{
    public const int SortingOrder = 1500;

    /// <summary>Height of a banner in reference pixels (the game's canvases are 1080 x 1920).</summary>
    public const float BannerHeight = 110f;

    private static readonly Vector2 MRecSize = new(810, 675);

    public static GameObject BuildBanner(World world, string name, HouseAdCreative creative, AdPosition position, Action<AdvertisedFeature> open)
    {
        var root = Root(world, name);
        var strip = UiFactory.CreateBox(root, "Banner", Anchor(position), Offset(position, BannerHeight), new Vector2(1080, BannerHeight), creative.Background);
        strip.raycastTarget = true;
        var badge = UiFactory.CreateBox(strip.transform, "BannerBadge", new Vector2(0, 0.5f), new Vector2(115, 0), new Vector2(190, 84), creative.Accent);
        badge.cornerRadius = 26;
        Label(badge, GameText.Phrase(creative.Badge), 34);
        var title = UiFactory.CreateRect(strip.transform, "BannerTitleBox");
        title.anchorMin = new Vector2(0.22f, 0.1f);
        title.anchorMax = new Vector2(0.89f, 0.9f);
        title.sizeDelta = Vector2.Zero;
        Label(title.transform, GameText.Phrase(creative.Title), 40);
        // Wide enough for the mark's word in every language ("Anzeige", "Reklama") at a size that
        // can still be read; it shrinks to its pill where it must.
        var mark = UiFactory.CreateBox(strip.transform, "BannerAdMark", new Vector2(1, 0), new Vector2(-60, 24), new Vector2(104, 38), new Color(0, 0, 0, 0.5f));
        mark.cornerRadius = 12;
        Label(mark, GameText.Phrase("AdMark"), 26).minFontSize = 12;
        // The whole strip is its button: a tap opens what it advertises.
        var tap = UiFactory.CreateButton(strip.transform, "BannerOpen", "", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One, () => open(creative.Opens));
        tap.GetComponent<UiRect>()!.Stretch();
        tap.transition = ButtonTransition.None;
        if (tap.GetComponent<Image>() is { } look) look.color = Color.clear;
        return root.gameObject;
    }

    public static GameObject BuildRectangle(World world, string name, HouseAdCreative creative, AdPosition position)
    {
        var root = Root(world, name);
        var box = UiFactory.CreateBox(root, "MRec", Anchor(position), Offset(position, MRecSize.Y), MRecSize, creative.Background);
        box.cornerRadius = 24;
        box.raycastTarget = true;
        var badge = UiFactory.CreateBox(box.transform, "MRecBadge", new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(560, 260), creative.Accent);
        badge.cornerRadius = 40;
        Label(badge, GameText.Phrase(creative.Badge), 110);
        var title = UiFactory.CreateBox(box.transform, "MRecTitleBox", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(740, 160), Color.clear);
        Label(title.transform, GameText.Phrase(creative.Title), 52);
        return root.gameObject;
    }

    private static Transform Root(World world, string name)
    {
        var canvas = UiFactory.CreateCanvas(world, name, SortingOrder);
        world.Scenes.DontDestroyOnLoad(canvas.gameObject);
        return canvas.transform;
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.TopCenter => new Vector2(0.5f, 0),
        AdPosition.Centered => new Vector2(0.5f, 0.5f),
        _ => new Vector2(0.5f, 1),
    };

    private static Vector2 Offset(AdPosition position, float height) => position switch
    {
        AdPosition.TopCenter => new Vector2(0, height / 2),
        AdPosition.Centered => Vector2.Zero,
        _ => new Vector2(0, -height / 2),
    };

    // A label over a rounded box, clear of its rounded ends.
    private static Text Label(Image box, Phrase text, float size)
    {
        var label = Label(box.transform, text, size);
        label.gameObject.GetComponent<UiRect>()!.StretchBetween(box.TextClearance, box.TextClearance);
        return label;
    }

    private static Text Label(Transform parent, Phrase text, float size)
    {
        var label = UiFactory.CreateText(parent, "Text", "", size, Color.white);
        LocalText.Bind(label, text);
        label.bold = label.outline = true;
        label.outlineColor = Color.FromRgb(0x1D1D2B);
        label.bestFit = true;
        label.wrap = false;
        return label;
    }
}
