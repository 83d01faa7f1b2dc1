using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>The card of a mechanic's one-line hint: a ribbon, the line, and a tap anywhere (or Escape) to go on.</summary>
public static class MechanicHintPanel
{
    public static void Build(Transform canvas, GameManager gm)
    {
        var (panel, card) = UiKit.Modal(canvas, "MechanicHint", new Vector2(900, 420));
        UiKit.Ribbon(card, GameText.Phrase("NewThing"), Palette.Ribbon);
        var hints = gm.gameObject.AddComponent<MechanicHints>();
        hints.panel = panel;
        hints.line = UiKit.Label(card, "Line", "", Placement.Top(new Vector2(0, 200), new Vector2(800, 170)), 48, Palette.Ink, bold: true);
        UiKit.Label(card, "GoOn", GameText.Phrase("TapToGoOn"), Placement.Top(new Vector2(0, 350), new Vector2(800, 50)), 34, Palette.Muted);
        // The whole screen takes the tap that dismisses it: an unseen button under the card, which lets presses through.
        var tap = UiFactory.CreateButton(panel.transform, "Dismiss", "", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One, hints.Dismiss);
        tap.GetComponent<UiRect>()!.Stretch();
        tap.transition = ButtonTransition.None;
        tap.focusFrame = card.gameObject.GetComponent<UiRect>();
        if (tap.GetComponent<Image>() is { } look) look.color = Color.clear;
        tap.gameObject.AddComponent<BackButton>();
        tap.transform.SetSiblingIndex(0);
        if (card.gameObject.GetComponent<Image>() is { } face) face.raycastTarget = false;
    }
}
