/*
 * Builds the loading screen under a given canvas and hands it back hidden, so the caller shows it
 * by activating the returned object. Activation starts a looping tween on the bar and deactivation
 * ends it; the bar measures no real progress.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>The loading screen shown while the next scene loads: the game's name and a bar that keeps filling.</summary>
public static class LoadingPanel
{
    public static GameObject Build(Transform canvas)
    {
        var screen = UiFactory.CreatePanel(canvas, "Loading", Vector2.Zero, Vector2.One, Palette.Sky);
        var pop = screen.gameObject.AddComponent<PopIn>();
        pop.panel = true;
        pop.animate = false;
        var title = UiFactory.CreateText(screen.transform, "Title", "BUS STOP", 150, Palette.Coin);
        title.bold = title.outline = true;
        title.outlineColor = Palette.Ink;
        title.outlineWidth = 8;
        var titleRect = title.GetComponent<UiRect>()!;
        // Anchored by fractions of the screen, the title spans its full width and the band from
        // 0.3 to 0.45, clear of the bar centred at 0.55.
        titleRect.anchorMin = new Vector2(0, 0.3f);
        titleRect.anchorMax = new Vector2(1, 0.45f);
        var track = UiKit.Box(screen.transform, "Bar", Placement.At(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(640, 56)), Color.white, 28);
        track.outlineColor = Palette.Ink;
        track.outlineWidth = 6;
        // Centred in the 640 by 56 track, the 612 by 30 fill leaves a margin of 14 at each end and
        // 13 above and below.
        var fill = UiKit.Box(track.transform, "Fill", Placement.Centre(Vector2.Zero, new Vector2(612, 30)), Palette.ButtonGo, 15);
        fill.gameObject.AddComponent<LoadingBar>().fill = fill;
        var caption = UiKit.Box(screen.transform, "CaptionBox", Placement.At(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(600, 80)), Palette.Transparent);
        UiKit.Text(caption.transform, "Caption", GameText.Phrase("Loading"), 54, Palette.Ink).bold = true;
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    /// <summary>Fills the bar over and over while the loading screen shows.</summary>
    private sealed class LoadingBar : Component
    {
        public Image? fill;

        protected override void OnEnable()
        {
            // Build adds this component before it assigns the fill, so an enable in between has
            // nothing to animate.
            if (fill is null) return;
            fill.fillAmount = 0.05f;
            // The loop has no end of its own; the transform set as its target is what lets
            // OnDisable find and kill it.
            world.Tweens.To(() => fill.fillAmount, v => fill.fillAmount = v, 1f, 1.2f)
                .SetEase(Ease.InOutQuad).SetLoops(-1).SetUnscaled().SetTarget(transform);
        }

        protected override void OnDisable() => transform.KillTweens();
    }
}
