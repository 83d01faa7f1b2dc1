using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Hints;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>The level's hint: its button in the header, its mark on the board and its notice under the header.</summary>
public static class HintBuilder
{
    public const int RingBeads = 20;
    public const float RingRadius = 0.9f;
    public const float RingHeight = 0.9f;

    public static LevelHint Build(World world, GameplayHud hud)
    {
        var go = world.CreateObject("LevelHint");
        var hint = go.AddComponent<LevelHint>();
        hint.Marker = BuildMarker(world);
        hint.Notice = BuildNotice(hud.Canvas.transform);
        BuildButton(hud.Header.transform, hint);
        return hint;
    }

    private static void BuildButton(Transform header, LevelHint hint)
    {
        var button = UiKit.Button(header, "Hint", "?", Placement.Top(Vector2.Zero, new Vector2(100, 100)), Palette.HintButton, hint.Ask);
        var rect = button.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.anchoredPosition = new Vector2(GameplayHud.HintButtonX, 0);
    }

    private static HintMarker BuildMarker(World world)
    {
        var root = world.CreateObject("HintMarker");
        var marker = root.AddComponent<HintMarker>();
        // Round the passenger's middle rather than its feet, where the passenger in front would hide it.
        var ring = Shapes.Group(world, "Ring", root.transform, new Vector3(0, RingHeight, 0));
        for (var i = 0; i < RingBeads; i++)
        {
            var angle = i * 2 * MathF.PI / RingBeads;
            var at = new Vector3(MathF.Cos(angle) * RingRadius, 0, MathF.Sin(angle) * RingRadius);
            Shapes.Add(ring.transform, "Bead", PrimitiveShape.Sphere, Palette.HintRing, at, new Vector3(0.34f, 0.16f, 0.34f));
        }
        marker.Ring = ring;
        var hand = Shapes.Group(world, "Hand", root.transform, new Vector3(0, 1.2f, 0));
        PointingHand.Build(hand.transform);
        // As big as the first level's guiding hand: it points from above the passenger's head.
        hand.transform.localScale = new Vector3(2f);
        marker.Hand = hand;
        marker.Show(null);
        return marker;
    }

    private static HintNotice BuildNotice(Transform canvas)
    {
        var box = UiKit.Box(canvas, "HintNotice", Placement.Top(new Vector2(0, 250), new Vector2(900, 290)), Palette.Card, 40);
        box.outlineColor = Palette.CardRim;
        box.outlineWidth = 6;
        box.shadow = true;
        var notice = box.gameObject.AddComponent<HintNotice>();
        notice.Box = box.gameObject;
        notice.Title = UiKit.Label(box.transform, "Title", GameText.Get(HintNotice.NoWinText), Placement.Top(new Vector2(0, 50), new Vector2(840, 70)), 50, Palette.Lost, bold: true);
        notice.Detail = UiKit.Label(box.transform, "Detail", "", Placement.Top(new Vector2(0, 115), new Vector2(840, 56)), 38, Palette.Ink);
        notice.Action = UiKit.Button(box.transform, "HintAction", GameText.Get(HintNotice.TryAgainText), Placement.Top(new Vector2(0, 210), new Vector2(480, 100)), Palette.ButtonGo, notice.Press);
        notice.ActionLabel = notice.Action.GetComponentInChildren<Text>();
        // Some languages say it at length: the lines shrink to their boxes.
        foreach (var line in new[] { notice.Title, notice.Detail, notice.ActionLabel })
        {
            if (line is null) continue;
            line.wrap = false;
            line.bestFit = true;
        }
        box.gameObject.SetActive(false);
        return notice;
    }
}
