/*
 * Builds the daily-reward window as a tree of UI objects and hands its state to two components.
 * Build makes the modal card, then fills it from top to bottom: the cash row, seven day tiles, a
 * note and the closing button. CoinUpdate receives the cash label, and CalendarWeek receives the
 * tiles and their ticks. Nothing here reads the date or the player's progress.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Rewards;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// The daily-reward calendar: the player's cash, the week with today marked, and what a day
/// brings: a free spin of the wheel.
/// </summary>
public static class CalendarPanel
{
    /// <summary>
    /// Monday is index 0. Each entry serves as both the tile's object name and the key of its
    /// displayed text, so renaming one changes both.
    /// </summary>
    private static readonly string[] Days = { "DayMon", "DayTue", "DayWed", "DayThu", "DayFri", "DaySat", "DaySun" };
    private static readonly Vector2 CardSize = new(940, 860);

    public static GameObject Build(Transform canvas)
    {
        var (panel, card) = UiKit.Modal(canvas, "DailyCalendar", CardSize);
        UiKit.Ribbon(card, GameText.Phrase("DailyRewards"), Palette.ButtonCalm);
        var update = panel.AddComponent<CoinUpdate>();
        update.coinLabel = CoinRow(card);
        var week = UiFactory.CreateRect(card, "Week");
        week.anchorMin = week.anchorMax = Placement.TopCentre;
        week.anchoredPosition = new Vector2(0, 420);
        week.sizeDelta = new Vector2(840, 170);
        var today = week.gameObject.AddComponent<CalendarWeek>();
        for (var i = 0; i < Days.Length; i++)
        {
            var tile = Day(week.transform, i);
            // The two lists run in parallel: days[i] and claimed[i] belong to the same weekday, so
            // both must be filled in the same pass.
            today.days.Add(tile);
            today.claimed.Add(Tick(tile.transform));
        }
        UiKit.Label(card, "Note", GameText.Phrase("FreeSpinEveryDay"), Placement.Top(new Vector2(0, 600), new Vector2(820, 130)), 46, Palette.Muted);
        // Closing only deactivates the panel, so the same objects and component references remain
        // for the next opening.
        UiKit.Button(card, "Close", GameText.Phrase("Ok"), Placement.Top(new Vector2(0, 760), new Vector2(360, 130)), Palette.ButtonCalm, () => panel.SetActive(false))
            .gameObject.AddComponent<BackButton>();
        return panel;
    }

    private static Text CoinRow(Transform card)
    {
        // The corner radius of 55 is half the row's height of 110, which rounds the ends fully.
        var row = UiKit.Box(card, "CoinRow", Placement.Top(new Vector2(0, 210), new Vector2(420, 110)), Palette.White, 55);
        row.outlineColor = Palette.CardRim;
        row.outlineWidth = 6;
        UiKit.Coin(row.transform, Placement.Disc(new Vector2(0, 0.5f), new Vector2(60, 0), 84));
        var label = UiKit.Label(row.transform, "CoinLabel", "0", Placement.Top(new Vector2(40, 55), new Vector2(300, 100)), 62, Palette.CoinRim);
        label.bold = true;
        label.wrap = false;
        return label;
    }

    // A green tick over the wheel of a day whose spin was taken.
    private static GameObject Tick(Transform tile)
    {
        var tick = UiKit.Box(tile, "Claimed", Placement.Top(new Vector2(30, 80), new Vector2(52, 52)), Palette.Won, 26);
        tick.outlineColor = Color.white;
        tick.outlineWidth = 4;
        UiKit.Text(tick.transform, "Mark", "✓", 38, Color.white).bold = true;
        // Each tick starts hidden, so a new calendar shows no day as claimed.
        tick.gameObject.SetActive(false);
        return tick.gameObject;
    }

    private static Image Day(Transform week, int index)
    {
        // Centres lie 120 apart and tiles are 108 wide, leaving gaps of 12. The seventh is centred
        // at 60 + 6 * 120 = 780 and ends at 834, inside the week's width of 840.
        var tile = UiKit.Box(week, Days[index], Placement.At(new Vector2(0, 0.5f), new Vector2(60 + index * 120, 0), new Vector2(108, 170)), Palette.Card, 22);
        tile.outlineColor = Palette.CardRim;
        tile.outlineWidth = 5;
        // The day's name above the little wheel's pointer, not behind it.
        var name = UiKit.Label(tile.transform, "Name", GameText.Phrase(Days[index]), Placement.Top(new Vector2(0, 28), new Vector2(100, 44)), 32, Palette.Ink);
        name.bold = true;
        MenuIcons.Wheel(tile.transform, new Vector2(0, 114));
        return tile;
    }
}
