using System.Numerics;
using BusStop.Engine.Platform.Adverts;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
using BusStop.Game.PowerUps;
using BusStop.Game.Progression;
using BusStop.Game.Rewards;
using BusStop.Game.Services.HouseAdverts;
using BusStop.Game.Strings;
using BusStop.Tests.Support;

namespace BusStop.Tests.Strings;

/// <summary>
/// The texts that fill a rounded tag or button (the garage prices' tags, the power-up store's price and video, the main menu's side
/// buttons' captions, the lives countdown, the lost level's give-up and skip, the lost challenge's video retry, the get-a-life video, the house adverts' badges, "Ad" marks and "Play now", the
/// station master's "tap to continue", the tycoon shops' buy, the FREE and NEW tags, the calendar's days, the menu panels' ribbons)
/// stand on one line clear of its rounded edge, in every language at a small and a wide window. A
/// text that only fits the box's full width runs over the rounded ends and the outline and reads
/// as cut off, though it is no wider than its box; two lines crowd a box made for one; a text run
/// over a picture in the box (the buy button's banknote) is hidden under it.
/// </summary>
[LongClass]
public sealed class RoundedBoxTextTests
{
    private static readonly FontMeasure Font = new();

    // Where the boxes are: what brings them on screen, and their names.
    private static readonly Dictionary<string, (Action<HeadlessHost> show, string[] boxes)> Places = new()
    {
        ["garage prices"] = (host => Open(host, "Gameplay0", () => GameManager.instance!.Store!.SetActive(true)), ["PriceTag"]),
        ["power-up store's claims"] = (host => Open(host, "Gameplay0", () => PowerUpManager.Instance!.Store!.SetActive(true)), ["ClaimVideo", "ClaimCoins"]),
        ["menu side buttons and lives"] = (host => Open(host, "MainMenu"), ["CountdownBox", "GarageButton", "LevelsButton", "ChallengeButton", "TycoonButton", "ParkButton", "SpinnerButton", "FreeCoinButton"]),
        ["house banners"] = (host => Open(host, "MainMenu", () =>
        {
            foreach (var (creative, i) in HouseAdCatalog.Creatives.Select((c, i) => (c, i)))
                HouseBannerView.BuildBanner(host.World, "Banner" + i, creative, i % 2 == 0 ? AdPosition.TopCenter : AdPosition.BottomCenter, _ => { });
        }), ["BannerBadge", "BannerAdMark"]),
        ["lost level's choices"] = (host => Open(host, "Gameplay0", () => GameManager.instance!.GameFailed!.SetActive(true)), ["GiveUp", "Skip"]),
        ["lost challenge's video retry"] = (host => Open(host, "Gameplay0", () =>
        {
            GameManager.instance!.ChallengeGameFailed!.SetActive(true);
            host.FindAll<Button>(includeInactive: true).Single(b => b.name == "RestartUsingRewd").gameObject.SetActive(true);
        }), ["RestartUsingRewd"]),
        ["menu's get-a-life"] = (host => Open(host, "MainMenu", () => { host.Prefs.SetInt("Lives", 1); host.FindAll<PopIn>(includeInactive: true).Single(p => p.name == "AdPanel").gameObject.SetActive(true); }), ["WatchButton"]),
        ["house advert"] = (host => Open(host, "MainMenu", () => HouseAdView.Build(host.World, HouseAdCatalog.Creatives[0], FullScreenAd.Rewarded, _ => { })), ["AdMark", "CallToAction"]),
        ["menu guide's bubble"] = (host => { host.Prefs.SetInt("UnlockedLevels", TycoonData.LevelToUnlock); host.Prefs.SetInt("LevelNumber", TycoonData.LevelToUnlock); Open(host, "MainMenu"); }, ["DialogueBox/TapHint"]),
        ["daily wheel's spins"] = (host => Open(host, "MainMenu", () =>
        {
            var wheel = host.FindAll<DailySpinner>(includeInactive: true).Single();
            wheel.Spinner!.SetActive(true);
            wheel.freeSpin!.SetActive(true);
            wheel.rwdSpin!.SetActive(true);
        }), ["FreeSpin", "AdvertSpin"]),
        ["gacha's free tag"] = (host => Open(host, "Gameplay0", () =>
        {
            _ = GameManager.instance!.GameComplete; // the outcome panels, with the gacha, are built when first needed
            var gacha = host.FindAll<GachaMechanic>(includeInactive: true).Single();
            gacha.gameObject.SetActive(true);
            gacha.freeEggUi!.SetActive(true);
        }), ["FreeTag"]),
        ["park residents' prices"] = (host => Open(host, "ArcadeGame", () => host.FindAll<PopIn>(includeInactive: true).Single(p => p.name == "ChoicePopup").gameObject.SetActive(true)), ["Price"]),
        ["waiting challenge's mark"] = (host =>
        {
            host.Prefs.SetInt("UnlockCLevel", 1);
            host.Prefs.SetInt("isChallengeLevel", 1);
            Open(host, "MainMenu", () => host.FindAll<PopIn>(includeInactive: true).Single(p => p.name == "ChallengeScreen").gameObject.SetActive(true));
        }, ["New"]),
        ["daily calendar's days"] = (host => Open(host, "MainMenu", () => host.FindAll<PopIn>(includeInactive: true).Single(p => p.name == "DailyCalendar").gameObject.SetActive(true)),
            ["DayMon", "DayTue", "DayWed", "DayThu", "DayFri", "DaySat", "DaySun"]),
        ["menu panels' ribbons"] = (host => Open(host, "MainMenu", () =>
        {
            foreach (var panel in host.FindAll<PopIn>(includeInactive: true).Where(p => p.panel)) panel.gameObject.SetActive(true);
        }), ["Ribbon"]),
        ["tycoon shops' buy"] = (host => { host.Prefs.SetInt("Dialogues", 2); Open(host, "IdleTycoon"); }, ["Buy"]),
        ["tycoon guide's bubble"] = (host => { host.Prefs.SetInt("Dialogues", 1); Open(host, "IdleTycoon"); }, ["DialogueBox/TapHint"]),
    };

    // A box's name, or "Box/Text" for the one text of a box that also holds a paragraph.
    private static (string box, string? text) Named(string name) =>
        name.Split('/') is [var box, var text] ? (box, text) : (name, null);

    public static TheoryData<string, string, int, int> Cases() => ScreenWalk.InEveryLanguage(Places.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Texts_keep_clear_of_the_rounded_edge_of_their_box(string place, string tag, int width, int height)
    {
        var (show, names) = Places[place];
        using var host = new HeadlessHost(systemLanguage: Languages.WithTag(tag));
        host.World.ScreenSize = new Vector2(width, height);
        host.Prefs.SetInt("UnlockedLevels", 20); // every side button of the menu shows
        show(host);

        var items = host.World.Ui.DrawList(host.World.ScreenSize).ToList();
        var named = names.Select(Named).ToDictionary(n => n.box, n => n.text);
        var boxes = items.Where(i => i.widget is Image && named.ContainsKey(i.widget.gameObject.name)).ToDictionary(i => i.widget.gameObject, i => (rect: i.rect.Normalized(), look: (Image)i.widget, scale: MathF.Abs(i.scale.Y)));
        var pictures = items.Where(i => i.widget is Image).ToList();
        var over = new List<string>();
        foreach (var item in items)
        {
            if (item.widget is not Text text || text.text.Length == 0 || text.transform.parent?.gameObject is not { } owner || !boxes.TryGetValue(owner, out var box)) continue;
            if (named[owner.name] is { } only && text.gameObject.name != only) continue;
            var rect = item.rect.Normalized();
            var scale = MathF.Abs(item.scale.Y);
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, rect.width, rect.height, Font.Width);
            var (left, right) = Drawn(text, rect, lines.Max(line => Font.Width(line, size)));
            left += Font.Width(lines[0][..(lines[0].Length - lines[0].TrimStart().Length)], size); // spaces that make room for a badge draw nothing
            var clear = box.look.TextClearance * box.scale;
            var under = pictures.FirstOrDefault(p => IconOf(p, owner, box.rect, box.look) && Overlap(p.rect.Normalized(), left, right, rect));
            if (lines.Count > 1)
                over.Add($"\"{text.text}\" on {owner.name} ({owner.transform.parent!.gameObject.name}) breaks into {lines.Count} lines: a tag or button holds one");
            else if (left < box.rect.x + clear - 0.5f || right > box.rect.xMax - clear + 0.5f)
                over.Add($"\"{text.text}\" on {owner.name} ({owner.transform.parent!.gameObject.name}) spans {(left - box.rect.x) / scale:0} to {(right - box.rect.x) / scale:0} of a box {box.rect.width / scale:0} wide that keeps {clear / scale:0} clear at each end");
            else if (under.widget is not null)
                over.Add($"\"{text.text}\" on {owner.name} ({owner.transform.parent!.gameObject.name}) runs over its {under.widget.gameObject.name}");
        }
        Assert.True(boxes.Count > 0, $"the {place} show none of {string.Join(", ", names)}");
        Assert.True(over.Count == 0, $"{tag} {width}x{height}: texts run onto the rounded edge of their box:\n" + string.Join("\n", over));
    }

    // Where the text's ink runs across its rect, as its alignment places it.
    private static (float left, float right) Drawn(Text text, Rect rect, float width) => text.alignment switch
    {
        TextAlign.Left or TextAlign.TopLeft or TextAlign.BottomLeft => (rect.x, rect.x + width),
        TextAlign.Right or TextAlign.TopRight or TextAlign.BottomRight => (rect.xMax - width, rect.xMax),
        _ => (rect.x + (rect.width - width) / 2, rect.x + (rect.width + width) / 2),
    };

    // A small picture of its own colour in the box, such as the buy button's banknote (not the box's backdrop or its speech tail).
    private static bool IconOf(UiDrawItem picture, GameObject box, Rect boxRect, Image boxLook) =>
        picture.widget.transform.parent?.gameObject == box && picture.rect.Normalized().width < boxRect.width / 3 && ((Image)picture.widget).color != boxLook.color;

    private static bool Overlap(Rect picture, float left, float right, Rect line) =>
        left < picture.xMax - 0.5f && right > picture.x + 0.5f && line.y < picture.yMax && line.yMax > picture.y;

    private static void Open(HeadlessHost host, string scene, Action? then = null)
    {
        host.LoadScene(scene);
        host.Step(1f);
        if (then is null) return;
        then();
        host.Step(PopIn.PanelSeconds + 0.3f);
    }
}
