/*
 * Plays the menu's challenge list in a headless game: the tests store progress before the menu
 * starts, click or press keys, step the time, then check the stored values, the visible objects
 * and the scene. Entry objects are named from 1 while the stored "ChallengeLevel" and the arrays
 * count from 0, so "ChallengeLevel4" is level 3. The last test takes the drawn widgets of the open
 * list and measures each caption against its padlock and its entry, once per language.
 */
using BusStop.Engine.Input;
using System.Numerics;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Tests.Progression;
using BusStop.Tests.Support;

namespace BusStop.Tests.FrontEnd;

/// <summary>The menu's challenge list: what is locked, what a tap on an entry does, and the advert's reward.</summary>
public sealed class ChallengeListTests
{
    [Theory]
    [InlineData(-1, false, "----------")]   // absent: stored as 0, all locked
    [InlineData(3, false, "AAA-------")]
    [InlineData(3, true, "AAN-------")]     // the waiting one needs no advert
    [InlineData(10, true, "AAAAAAAAAN")]
    public void The_list_opens_as_many_entries_as_are_unlocked(int unlocked, bool waiting, string entries)
    {
        using var game = ChallengeGame.Start(h =>
        {
            // A negative count leaves the key out altogether, which is how the "absent" row
            // differs from a stored 0.
            if (unlocked >= 0) h.Prefs.SetInt("UnlockCLevel", unlocked);
            if (waiting) h.Prefs.SetInt("isChallengeLevel", 1);
        });
        game.Click("ChallengeButton");

        var list = game.Host.FindFirst<ChallengeLevelsManager>()!;
        // One letter per entry, tested in this order: '-' locked, 'N' waiting, 'A' advert. An
        // entry that shows none of them gives '?', which matches no expected row.
        var shown = string.Concat(Enumerable.Range(0, 10).Select(i =>
            list.locks[i].activeSelf ? '-' : list.waitingMark[i].activeSelf ? 'N' : list.adText[i].activeSelf ? 'A' : '?'));
        Assert.Equal(entries, shown);
        Assert.Equal(entries.Select(e => e != '-'), list.level.Select(b => b.interactable));
        // The fallback is -1, so reading 0 in the absent case proves that the menu stored the 0
        // itself.
        Assert.Equal(Math.Max(0, unlocked), game.Host.Prefs.GetInt("UnlockCLevel", -1));
    }

    [Fact]
    public void A_locked_entry_takes_no_tap_and_an_unlocked_one_needs_a_video()
    {
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("UnlockCLevel", 2));
        game.Click("ChallengeButton");
        var menu = MainMenuManager.instance!;

        // With two unlocked, entry 3 is the first locked one. A tap that got through would raise
        // the same notice entry 2 raises below, so the hidden notice shows it was ignored.
        game.Click(game.Find("ChallengeLevel3"));
        Assert.False(menu.notavailable!.activeSelf);
        game.Click("ChallengeLevel2");
        Assert.True(menu.notavailable.activeSelf);
        Assert.Equal(("MainMenu", 0), (game.Scene, game.Host.Prefs.GetInt("isChallengeMode")));
    }

    [Fact]
    public void The_waiting_entry_plays_as_PLAY_does()
    {
        using var game = ChallengeGame.Start(ChallengeGame.AfterFirstUnlock);
        game.Click("ChallengeButton");
        game.Click("ChallengeLevel1");
        game.WaitFor("GameplayChallenge");
        // The mode flag is on and entry 1 is stored as level 0.
        Assert.Equal((1, 0), (game.Host.Prefs.GetInt("isChallengeMode"), game.Host.Prefs.GetInt("ChallengeLevel")));
    }

    // Before, the ring landed on the close in the list's corner and Enter shut the list.
    [Fact]
    public void On_the_keys_the_ring_lands_on_PLAY_and_the_confirm_plays_the_waiting_level()
    {
        using var game = ChallengeGame.Start(ChallengeGame.AfterFirstUnlock);
        var host = game.Host;
        host.Step(0.5f);
        var ring = host.World.Ui.Focus;
        host.StepRingTo("ChallengeButton", Key.Right);
        host.PressKey(Key.Enter);
        // Enter is pressed with the ring on ChallengeButton; the ring is read only after the list
        // has had a second to open and take it over.
        host.Step(1f);

        Assert.Equal("PlayChallenge", ring.Current?.name);
        host.PressKey(Key.Enter);
        game.WaitFor("GameplayChallenge");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_plays_the_chosen_level_a_second_after_the_loading_screen(bool watched)
    {
        using var game = ChallengeGame.Start(h =>
        {
            // Five are unlocked and none is waiting, so entry 4 is open but asks for a video.
            h.Prefs.SetInt("UnlockCLevel", 5);
            h.StartServices();
        });
        game.Click("ChallengeButton");

        game.Click("ChallengeLevel4");
        Assert.NotNull(game.Host.Adverts.Showing);
        if (watched) game.Host.WatchAdvert();
        else game.Host.CloseAdvert();
        // Half a second lands between the two steps: the loading screen is already up, but the
        // scene must still be the menu.
        game.Host.Step(0.5f);

        var prefs = game.Host.Prefs;
        Assert.Equal(watched, MainMenuManager.instance!.LoadingScreen!.activeSelf);
        // A watched video stores the mode and level 3 for entry 4; a closed one leaves both at 0.
        Assert.Equal(watched ? (1, 3) : (0, 0), (prefs.GetInt("isChallengeMode"), prefs.GetInt("ChallengeLevel")));
        Assert.Equal("MainMenu", game.Scene);
        if (!watched) return;
        game.WaitFor("GameplayChallenge");
        Assert.Same(game.Game.Levels[3], game.Game.LevelToLoad);
    }

    [Theory]
    [MemberData(nameof(ScreenWalk.LanguageTags), MemberType = typeof(ScreenWalk))]
    public void A_locked_entry_says_when_it_opens_below_its_padlock(string tag)
    {
        using var menu = MenuHost.Start(h => { h.World.ScreenSize = new Vector2(360, 640); });
        LanguageSwitch.To(menu.Host.World, Languages.WithTag(tag)!);
        menu.Click(menu.Find("ChallengeButton"));
        // Waits out the panel's opening animation, so the rectangles are measured at rest and not
        // while still growing.
        menu.Host.Step(PopIn.PanelSeconds + 0.3f);

        var items = menu.Host.World.Ui.DrawList(menu.Host.World.ScreenSize).ToList();
        // The parent's name picks out the list's own locks from any other widget called "Lock".
        var covers = items.Where(i => i.widget.gameObject.name == "Lock" && i.widget.transform.parent!.gameObject.name.StartsWith("ChallengeLevel", StringComparison.Ordinal)).ToList();
        var wrong = new List<string>();
        foreach (var cover in covers)
        {
            var inside = items.Where(i => i.widget.transform.parent?.gameObject == cover.widget.gameObject).ToList();
            var padlock = inside.Single(i => i.widget.gameObject.name == "Body").rect.Normalized();
            var caption = inside.Single(i => i.widget.gameObject.name == "UnlocksAt");
            var text = (Text)caption.widget;
            var box = caption.rect.Normalized();
            var scale = MathF.Abs(caption.scale.Y);
            // The font sizes are multiplied by the drawn scale because the box is already in
            // screen units; mixing the two would break the lines in the wrong places.
            var (lines, size) = TextLayout.Fit(text, text.fontSize * scale, text.minFontSize * scale, box.width, box.height, Font.Width);
            // The lines are taken as centred in the box: with y 100, height 60 and two lines of
            // size 20, the text runs from 110 to 150.
            var top = box.y + (box.height - lines.Count * size) / 2;
            var bottom = top + lines.Count * size;
            var widest = lines.Max(line => Font.Width(line, size));
            // Y grows downwards, so a top above the padlock's yMax means overlap. Half a unit of
            // extra width is tolerated.
            if (top < padlock.yMax || bottom > cover.rect.Normalized().yMax || widest > box.width + 0.5f)
                wrong.Add($"\"{text.text}\" on {cover.widget.transform.parent!.gameObject.name} runs from {top:0} to {bottom:0}, {widest:0} wide; the padlock ends at {padlock.yMax:0}, the entry at {cover.rect.Normalized().yMax:0}");
        }
        // Without this count a list that drew no locks would pass, since the loop would have
        // nothing to check.
        Assert.Equal(10, covers.Count);
        Assert.True(wrong.Count == 0, $"{tag}:\n" + string.Join("\n", wrong));
    }

    private static readonly FontMeasure Font = new();
}
