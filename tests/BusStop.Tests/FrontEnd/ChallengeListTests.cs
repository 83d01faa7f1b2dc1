using BusStop.Game.FrontEnd;
using BusStop.Engine.UI;
using BusStop.Tests.Board;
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

    [Fact]
    public void The_videos_reward_plays_the_chosen_level_a_second_after_the_loading_screen()
    {
        using var game = ChallengeGame.Start(h => h.Prefs.SetInt("UnlockCLevel", 5));
        game.Click("ChallengeButton");
        var list = game.Host.FindFirst<ChallengeLevelsManager>()!;
        list.levelno = 3;

        list.Reward();
        list.Reward();

        Assert.True(MainMenuManager.instance!.LoadingScreen!.activeSelf);
        Assert.Equal((1, 3), (game.Host.Prefs.GetInt("isChallengeMode"), game.Host.Prefs.GetInt("ChallengeLevel")));
        game.Host.Step(0.9f);
        Assert.Equal("MainMenu", game.Scene);
        game.WaitFor("GameplayChallenge");
        Assert.Same(game.Game.Levels[3], game.Game.LevelToLoad);
    }
}
