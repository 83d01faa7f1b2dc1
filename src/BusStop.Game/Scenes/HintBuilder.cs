using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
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
    /// <summary>Reference pixels from the top to the notice's middle: under the header (which ends at 154).</summary>
    public const float NoticeCentre = 330;

    /// <summary>How far the hint's ring grows at the top of a pulse.</summary>
    public const float PulseGrowth = 0.18f;

    public static LevelHint Build(World world, GameplayHud hud)
    {
        var go = world.CreateObject("LevelHint");
        var hint = go.AddComponent<LevelHint>();
        hint.Marker = BuildMarker(world);
        hint.Notice = BuildNotice(hud.Canvas.transform);
        go.AddComponent<LevelKeys>().Hint = BuildButton(hud.Header.transform, hint);
        return hint;
    }

    private static Button BuildButton(Transform header, LevelHint hint)
    {
        var button = UiKit.Button(header, "Hint", "?", Placement.Top(Vector2.Zero, new Vector2(100, 100)), Palette.HintButton, hint.Ask);
        var rect = button.GetComponent<UiRect>()!;
        rect.anchorMin = rect.anchorMax = new Vector2(0, 0.5f);
        rect.anchoredPosition = new Vector2(GameplayHud.HintButtonX, 0);
        // As every button that plays a rewarded advert, it wears the advert's mark, small on its corner.
        var mark = UiKit.AdvertBadge(button.transform, new Vector2(1, 0), new Vector2(-8, 8));
        mark.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        hint.PriceMark = mark.gameObject;
        return button;
    }

    private static HintMarker BuildMarker(World world)
    {
        var ring = RingLooks.Build(world, "HintMarker", Palette.HintRing);
        ring.PulseGrowth = PulseGrowth;
        var marker = ring.gameObject.AddComponent<HintMarker>();
        marker.Ring = ring;
        var hand = Shapes.Group(world, "Hand", ring.transform, new Vector3(0, 1.2f, 0));
        PointingHand.Build(hand.transform);
        // As big as the first level's guiding hand: it points from above the passenger's head.
        hand.transform.localScale = new Vector3(2f);
        marker.Hand = hand;
        marker.Show(null);
        return marker;
    }

    private static HintNotice BuildNotice(Transform canvas)
    {
        var box = UiKit.Box(canvas, "HintNotice", Placement.Top(new Vector2(0, NoticeCentre), new Vector2(900, 290)), Palette.Card, 40);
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
