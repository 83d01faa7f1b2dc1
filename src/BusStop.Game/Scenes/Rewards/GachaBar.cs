/*
 * Puts the whole bar on one track object: the fill, the slider that drives it, the percentage text
 * and the gift are its parts or children. Build then gathers the widgets and the fill looks in a
 * LoaderReferences, and gives that and the slider to the GatchaMechanicsLoader it returns, which
 * runs the bar from then on.
 */
using System.Collections.Immutable;
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;

namespace BusStop.Game.Scenes.Rewards;

/// <summary>The gacha bar of the level-complete card: a track that fills step by step, its percentage, and the gift at its end.</summary>
public static class GachaBar
{
    public static readonly Vector2 Size = new(600, 64);

    /// <summary>The fill looks, one drawn each time the bar shows.</summary>
    public static readonly ImmutableArray<Color> FillColours = [Palette.ButtonAdvert, Palette.ButtonCalm, Palette.Ribbon];

    public static GatchaMechanicsLoader Build(Transform card, float y, GameObject buttons)
    {
        // Shifted 30 to the left to balance the gift that sticks out at the right end. Half the
        // height as corner radius makes the ends round.
        var track = UiKit.Box(card, "GachaBar", Placement.Top(new Vector2(-30, y), Size), Palette.GachaTrack, Size.Y / 2);
        track.outlineColor = Palette.CardRim;
        track.outlineWidth = 5;
        var holder = track.GetComponent<UiRect>()!;
        // Anchored from corner to corner of the track, so at full size it covers it; the slider
        // below takes it as its fill.
        var fill = UiFactory.CreatePanel(holder.transform, "Fill", Vector2.Zero, Vector2.One, FillColours[0]);
        fill.cornerRadius = Size.Y / 2;
        fill.raycastTarget = false;
        var slider = holder.gameObject.AddComponent<Slider>();
        slider.wholeNumbers = true;
        slider.fill = fill;
        var percent = UiFactory.CreateText(holder.transform, "Percent", "0%", 44, Color.white);
        percent.bold = percent.outline = true;
        percent.outlineColor = Palette.Ink;
        Gift(holder.transform);
        var references = holder.gameObject.AddComponent<LoaderReferences>();
        references.loaderBgImg = track;
        references.loaderFiillImg = fill;
        references.percntText = percent;
        // The three lists run in parallel: entry i of each describes the same look, so they must
        // grow together. The background name repeats, while the fills become LoaderFill0 to
        // LoaderFill2.
        for (var i = 0; i < FillColours.Length; i++)
        {
            references.LoaderBgSprite.Add("LoaderBg");
            references.LoaderFillSprite.Add("LoaderFill" + i);
            references.LoaderFillColour.Add(FillColours[i]);
        }
        var loader = holder.gameObject.AddComponent<GatchaMechanicsLoader>();
        loader.loader = slider;
        loader.references = references;
        loader.completePanelButtons = buttons;
        loader.fillWhenShown = true;
        return loader;
    }

    // An egg at the bar's end: what a full bar brings.
    private static void Gift(Transform bar)
    {
        // Anchored to the middle of the track's right edge and pushed 48 beyond it, so it follows
        // the end if Size changes. The radius of 43 is half the width of 86.
        var egg = UiKit.Box(bar, "Gift", Placement.At(new Vector2(1, 0.5f), new Vector2(48, 0), new Vector2(86, 110)), Palette.TunnelWalls, 43);
        egg.outlineColor = Palette.CardRim;
        egg.outlineWidth = 6;
        UiKit.Box(egg.transform, "Spot", Placement.Top(new Vector2(-12, 38), new Vector2(26)), Palette.Pink).cornerRadius = 13;
        UiKit.Box(egg.transform, "Spot", Placement.Top(new Vector2(16, 66), new Vector2(20)), Palette.ButtonCalm).cornerRadius = 10;
    }
}
