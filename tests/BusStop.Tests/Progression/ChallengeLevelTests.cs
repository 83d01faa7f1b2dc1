/*
 * Plays challenge levels in a headless game and checks the stored values, the panels and the scene
 * that each ending leaves behind. Apart from the pause panel test, which loads a level directly,
 * the tests start through ChallengeGame, click PlayButton, wait for GameplayChallenge and press
 * Play on the objective panel, because the board ignores taps until then. The stored
 * isChallengeMode is 1 while a challenge level is played, and isChallengeLevel is 1 while one
 * waits for the next PLAY. A reload replaces GameManager.instance, so a test that retries keeps
 * the old object only to recognise the new one.
 */
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using BusStop.Tests.Support;

namespace BusStop.Tests.Progression;

/// <summary>
/// A challenge level played from the main menu: its objective panel, its ends and every way out
/// of it, and the way back to the numbered levels.
/// </summary>
public sealed class ChallengeLevelTests
{
    /// <summary>
    /// The rows stand 150 apart: with Restart hidden, Garage, Park and MainMenu sit at 820, 970 and
    /// 1120, and the card is one more step high, 1270. Another row or spacing in the pause panel
    /// moves all of these numbers.
    /// </summary>
    [Fact]
    public void The_pause_panel_of_a_challenge_level_closes_up_over_the_restart_it_has_not()
    {
        using var level = Board.PlayedLevel.Load(ChallengeGame.FourPads);
        level.Host.Step(0.5f);
        level.Host.PressKey(BusStop.Engine.Input.Key.Escape);
        level.Host.Step(0.5f);
        var card = level.Host.World.FindObjectsOfType<UiRect>(includeInactive: true).First(r => r.gameObject.name == "Settings").transform.Find("Card")!;
        float Row(string name) => card.Find(name)!.gameObject.GetComponent<UiRect>()!.anchoredPosition.Y;

        Assert.False(card.Find("Restart")!.gameObject.activeSelf);
        Assert.Equal([820f, 970f, 1120f], new[] { "Garage", "Park", "MainMenu" }.Select(Row));
        Assert.Equal(1270f, card.gameObject.GetComponent<UiRect>()!.sizeDelta.Y);
    }

    /// <summary>
    /// The win pays cash and a power-up but leaves LevelNumber and UnlockedLevels at 10, so the
    /// next PLAY goes on with the label one above the stored number, LEVEL 11.
    /// </summary>
    [Fact]
    public void A_won_challenge_level_pays_its_milestone_and_the_next_play_starts_the_next_numbered_level()
    {
        using var game = ChallengeGame.Start(ChallengeGame.AfterFirstUnlock);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");

        Assert.True(ObjectivePanel.instance!.objPanel!.activeSelf);
        // This tap comes before Play is pressed and must be swallowed. The full second of stepping
        // gives a wrongly accepted tap time to set the passenger moving.
        game.Host.Tap(game.Passenger(3, 1).gameObject);
        game.Host.Step(1f);
        Assert.False(game.Passenger(3, 1).moving, "the board took a tap under the objective panel");
        game.Click("Play");
        game.Win();

        var prefs = game.Host.Prefs;
        Assert.True(game.Game.GameCompleteChallenge!.activeSelf);
        // The reward is already stored here, before Continue is pressed. Cash is read again in the
        // menu, still 350, to show that leaving the panel does not pay a second time.
        Assert.Equal((1, 350, 10, 10), (prefs.GetInt("ReversePowerUp"), prefs.GetInt("Cash"), prefs.GetInt("LevelNumber"), prefs.GetInt("UnlockedLevels")));
        Assert.Contains("progression Completed ChallengeLevel 1", SentEvents.Second(game.Host));

        game.Click("Continue");
        game.WaitFor("MainMenu");
        // Both flags are back at 0, while UnlockCLevel stays 1: the level is no longer waiting but
        // still counts as unlocked.
        Assert.Equal((0, 0, 1), (prefs.GetInt("isChallengeMode"), prefs.GetInt("isChallengeLevel"), prefs.GetInt("UnlockCLevel")));
        Assert.Equal(350, prefs.GetInt("Cash"));

        game.Click("PlayButton");
        game.WaitFor("Gameplay1");
        Assert.Equal((0, "LEVEL   11"), (game.Game.currentLevel, game.Game.LevelNo!.text));
        Assert.False(game.Game.LevelToLoad!.challengeLevel);
    }

    public static TheoryData<string, int, int, int, string> WaysOut => new()
    {
        // way out, stored mode after, waiting after, lives after, scene of the next PLAY
        { "won, Continue", 0, 0, 3, "Gameplay1" },
        { "failed, Skip", 0, 0, 2, "Gameplay1" },
        { "failed, Main menu", 0, 1, 2, "GameplayChallenge" },
        { "paused, Main menu", 0, 1, 3, "GameplayChallenge" },
        { "quit", 0, 1, 3, "" },
    };

    /// <summary>
    /// Mode must end at 0 on each route, while waiting tells whether the challenge is used up.
    /// Winning or skipping clears it, so PLAY starts Gameplay1; leaving through the menu or
    /// quitting keeps it at 1, so PLAY offers the challenge again. Only the failed routes cost a
    /// life, 3 to 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_a_challenge_level_ends_challenge_mode(string way, int mode, int waiting, int lives, string nextPlay)
    {
        using var game = ChallengeGame.Start(ChallengeGame.AfterFirstUnlock, way.StartsWith("failed", StringComparison.Ordinal) ? ChallengeGame.LosingChallenge : null);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");
        game.Click("Play");

        switch (way)
        {
            case "won, Continue": game.Win(); game.Click("Continue"); break;
            // The ordinary failure panel has Skip and GiveUp buttons too, so the click names the
            // challenge panel it means.
            case "failed, Skip": game.Lose(); game.Click("Skip", game.Game.ChallengeGameFailed); break;
            case "failed, Main menu": game.Lose(); game.Click("GiveUp", game.Game.ChallengeGameFailed); break;
            case "paused, Main menu": game.Click("Pause"); game.Click("MainMenu"); break;
            case "quit": game.Host.World.Quit(); break;
        }

        var prefs = game.Host.Prefs;
        // Lives falls back to 3 when the key is missing, so a route that never stores the key
        // still reads as a full set.
        Assert.Equal((mode, waiting, lives), (prefs.GetInt("isChallengeMode"), prefs.GetInt("isChallengeLevel"), prefs.GetInt("Lives", 3)));
        // After a quit there is no menu to wait for, so only the stored values are checked.
        if (nextPlay == "") return;
        game.WaitFor("MainMenu");
        game.Click("PlayButton");
        game.WaitFor(nextPlay);
        Assert.Equal(nextPlay == "GameplayChallenge", game.Game.LevelToLoad!.challengeLevel);
    }

    // Every way of giving the board its taps back, tried on a lost level: none may open it again.
    [Theory]
    [InlineData("objective panel's button")]
    [InlineData("last panel closing")]
    [InlineData("power-up bar")]
    [InlineData("gate itself")]
    public void A_lost_level_keeps_the_board_blocked_whatever_gives_it_back(string releaser)
    {
        using var game = ChallengeGame.Start(ChallengeGame.AfterFirstUnlock, ChallengeGame.LosingChallenge);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");
        game.Click("Play");
        game.Lose();

        // The switch only chooses the call; it runs after the loss, when the block is already in
        // place. The gate itself is the default arm, so a misspelt case name would silently test
        // that one.
        Action release = releaser switch
        {
            "objective panel's button" => () => ObjectivePanel.instance!.DisablePanel(),
            "last panel closing" => () => raycastTouch.instance!.LastPanelClosed(),
            "power-up bar" => () => PowerUpManager.Instance!.InputOFF(),
            _ => BoardTaps.Release,
        };
        release();

        Assert.True(BoardTaps.Blocked);
    }

    /// <summary>
    /// The choice of button follows the lives left after the loss, not before it: 3 becomes 2 and
    /// offers RestartTest, 1 becomes 0 and offers RestartUsingRewd.
    /// </summary>
    [Theory]
    [InlineData(3, "RestartTest")]
    [InlineData(1, "RestartUsingRewd")]
    public void A_failed_challenge_level_takes_a_life_at_once_and_offers_a_second_try_by_the_lives_left(int livesBefore, string retry)
    {
        using var game = ChallengeGame.Start(h =>
        {
            ChallengeGame.AfterFirstUnlock(h);
            h.Prefs.SetInt("Lives", livesBefore);
        }, ChallengeGame.LosingChallenge);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");
        game.Click("Play");

        game.Lose();

        var panel = game.Game.ChallengeGameFailed!;
        Assert.True(panel.activeSelf);
        Assert.Equal(livesBefore - 1, game.Host.Prefs.GetInt("Lives"));
        Assert.True(raycastTouch.instance!.InputCheck);
        // Comparing with a one-element array proves both halves: the expected button is on screen
        // and the other one is hidden.
        Assert.Equal(new[] { retry }, new[] { "RestartTest", "RestartUsingRewd" }.Where(n => game.Find(n).activeInHierarchy));
        var played = game.Game;
        game.Click(retry, panel);
        if (retry == "RestartUsingRewd")
        {
            // No advert service: the notice says so and the level stays as it is.
            Assert.True(game.Game.notavailableFail!.activeSelf);
            Assert.Same(played, game.Game);
            return;
        }
        // A new GameManager alone is not enough, since its level may not be chosen yet; waiting
        // for LevelToLoad as well keeps the checks below from running too early.
        Assert.True(game.Host.RunUntil(() => GameManager.instance != played && GameManager.instance?.LevelToLoad != null, 5f));
        Assert.Equal(("GameplayChallenge", 1, 0), (game.Scene, game.Host.Prefs.GetInt("isChallengeMode"), game.Host.Prefs.GetInt("ChallengeLevel")));
        // The loss has already taken its life, so the retry must not take another: with 3 at the
        // start, 2 remain.
        Assert.Equal(livesBefore - 1, game.Host.Prefs.GetInt("Lives"));
    }

    [Fact]
    public void With_no_life_left_a_watched_video_plays_the_failed_challenge_level_again()
    {
        using var game = ChallengeGame.Start(h =>
        {
            ChallengeGame.AfterFirstUnlock(h);
            h.Prefs.SetInt("Lives", 1);
            // The advert needs running services; without them the same button only opens the
            // notice.
            h.StartServices();
        }, ChallengeGame.LosingChallenge);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");
        game.Click("Play");
        game.Lose();
        var played = game.Game;

        game.Click("RestartUsingRewd", played.ChallengeGameFailed);
        game.Host.WatchAdvert();

        Assert.True(game.Host.RunUntil(() => GameManager.instance != played && GameManager.instance?.LevelToLoad != null, 5f), "the level did not start again");
        // Lives stays at 0, so the video buys the retry itself and not a life.
        Assert.Equal(("GameplayChallenge", 0, 1), (game.Scene, game.Host.Prefs.GetInt("Lives"), game.Host.Prefs.GetInt("isChallengeMode")));
    }

    /// <summary>
    /// A challenge failure takes its life at the loss, whereas an ordinary level takes it at
    /// GiveUp. Giving up here must therefore leave 0, not -1.
    /// </summary>
    [Fact]
    public void Giving_up_after_a_challenge_failure_with_one_life_leaves_none_and_takes_no_second()
    {
        using var game = ChallengeGame.Start(h =>
        {
            ChallengeGame.AfterFirstUnlock(h);
            h.Prefs.SetInt("Lives", 1);
        }, ChallengeGame.LosingChallenge);
        game.Click("PlayButton");
        game.WaitFor("GameplayChallenge");
        game.Click("Play");
        game.Lose();

        game.Click("GiveUp", game.Game.ChallengeGameFailed);
        game.WaitFor("MainMenu");

        Assert.Equal(0, game.Host.Prefs.GetInt("Lives"));
    }
}
