using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Rewards;

/// <summary>A popup telling what was won: a ribbon, the prize's picture, a line and a Collect button that closes it.</summary>
public static class RewardPopup
{
    private static readonly Vector2 CardSize = new(800, 820);

    /// <summary>The popup, closed; <paramref name="picture"/> draws the prize into the card, centred on the point given.</summary>
    public static GameObject Build(Transform canvas, string name, Phrase line, Action<Transform, Vector2> picture, out Text text)
    {
        var (panel, card) = UiKit.Modal(canvas, name, CardSize);
        UiKit.Ribbon(card, GameText.Phrase("YouGot"), Palette.Won);
        picture(card, new Vector2(0, 330));
        text = UiKit.Label(card, "Line", line, Placement.Top(new Vector2(0, 560), new Vector2(700, 90)), 64, Palette.Ink);
        text.bold = true;
        text.wrap = false;
        text.bestFit = true;
        UiKit.Button(card, "Collect", GameText.Phrase("Collect"), Placement.Top(new Vector2(0, 700), new Vector2(460, 140)), Palette.ButtonGo, () => panel.SetActive(false))
            .gameObject.AddComponent<BackButton>();
        return panel;
    }
}
