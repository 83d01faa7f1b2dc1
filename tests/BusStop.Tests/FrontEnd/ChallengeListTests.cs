using BusStop.Game.FrontEnd;
using BusStop.Tests.Progression;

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
            if (unlocked >= 0) h.Prefs.SetInt("UnlockCLevel", unlocked);
            if (waiting) h.Prefs.SetInt("isChallengeLevel", 1);
        });
        game.Click("ChallengeButton");

        var list = game.Host.FindFirst<ChallengeLevelsManager>()!;
        var shown = string.Concat(Enumerable.Range(0, 10).Select(i =>
            list.locks[i].activeSelf ? '-' : list.waitingMark[i].activeSelf ? 'N' : list.adText[i].activeSelf ? 'A' : '?'));
        Assert.Equal(entries, shown);
        Assert.Equal(entries.Select(e => e != '-'), list.level.Select(b => b.interactable));
        Assert.Equal(Math.Max(0, unlocked), game.Host.Prefs.GetInt("UnlockCLevel", -1));
    }

    [Fact]
    public void A_locked_entry_takes_no_tap_and_an_unlocked_one_needs_a_video()
    {
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("UnlockCLevel", 2));
        game.Click("ChallengeButton");
        var menu = MainMenuManager.instance!;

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
        Assert.Equal((1, 0), (game.Host.Prefs.GetInt("isChallengeMode"), game.Host.Prefs.GetInt("ChallengeLevel")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_video_plays_the_chosen_level_a_second_after_the_loading_screen(bool watched)
    {
        using var game = ChallengeGame.Start(h =>
        {
            h.Prefs.SetInt("UnlockCLevel", 5);
            h.StartServices();
        });
        game.Click("ChallengeButton");

        game.Click("ChallengeLevel4");
        Assert.NotNull(game.Host.Adverts.Showing);
        if (watched) game.Host.WatchAdvert();
        else game.Host.CloseAdvert();
        game.Host.Step(0.5f);

        var prefs = game.Host.Prefs;
        Assert.Equal(watched, MainMenuManager.instance!.LoadingScreen!.activeSelf);
        Assert.Equal(watched ? (1, 3) : (0, 0), (prefs.GetInt("isChallengeMode"), prefs.GetInt("ChallengeLevel")));
        Assert.Equal("MainMenu", game.Scene);
        if (!watched) return;
        game.WaitFor("GameplayChallenge");
        Assert.Same(game.Game.Levels[3], game.Game.LevelToLoad);
    }
}
