/*
 * Covers the path from the star panel to the review sheet. Loading the fifth level opens the
 * panel; picking a star lights the row, requests a review and closes the panel shortly after, and
 * the sheet then appears with those stars already given. Closing the panel directly skips the
 * request. Time moves only through the host's Step, so the tests step past each delay before
 * looking, and the stored "Show_Rateus" key is what keeps the prompt from coming back.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Platform;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Services.Review;
using BusStop.Tests.Board;

namespace BusStop.Tests.Progression;

/// <summary>The star panel at the fifth level of a scene, once per installation, and the review sheet it asks for.</summary>
public sealed class RatingPromptTests
{
    /// <summary>
    /// Level numbers count from zero, so 4 is the fifth level; five levels are loaded so that it
    /// exists. The neighbours 3 and 5 are tried separately and show nothing.
    /// </summary>
    private static PlayedLevel LoadFifth(Action<Game.Hosting.HeadlessHost>? prepare = null) => LevelScreen.Load(levelNo: 4, levels: 5, prepare: prepare);

    private static RateUsScript Prompt(PlayedLevel level) => level.Game.RateUs!.GetComponent<RateUsScript>()!;

    private static InGameReviewSheet Reviews(PlayedLevel level) => (InGameReviewSheet)level.Host.World.Services.Get<IReviewService>()!;

    [Fact]
    public void A_fresh_install_sees_the_prompt_at_the_fifth_level_once_even_when_closed_at_once()
    {
        using var level = LoadFifth();
        Assert.True(level.Game.RateUs!.activeSelf);
        Assert.Contains(new LogLine(LogLevel.Info, "0///////////////////"), level.Host.Log.Lines);
        Assert.True(raycastTouch.instance!.InputCheck);

        LevelScreen.Click(level, LevelScreen.Part(level.Game.RateUs, "Card/NoThanks"));
        Assert.Equal(1, level.Host.Prefs.GetInt("Show_Rateus"));
        Assert.False(raycastTouch.instance.InputCheck);

        // Restarting reloads the same fifth level, so only the stored key can hold the prompt back
        // here. The manager is taken from the static instance again after the reload.
        level.Game.Restart();
        level.Host.Step(0.5f);
        Assert.False(GameManager.instance!.RateUs!.activeSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Other_levels_show_no_prompt(int levelNo)
    {
        using var level = LevelScreen.Load(levelNo: levelNo, levels: 6);
        Assert.False(level.Game.RateUs!.activeSelf);
        Assert.False(level.Host.Prefs.HasKey("Show_Rateus"));
    }

    [Fact]
    public void A_star_fills_up_to_it_asks_for_the_sheet_and_closes_the_panel_after_two_tenths()
    {
        using var level = LoadFifth();
        var prompt = Prompt(level);

        LevelScreen.Click(level, LevelScreen.Part(level.Game.RateUs, "Card/Star3"));

        Assert.Equal(new[] { true, true, true, false, false }, prompt.star.Select(s => s.activeSelf));
        // At 0.15 seconds the panel is still up and at 0.25 it is gone, which brackets the delay
        // of 0.2. The sheet is checked a further 0.1 later.
        level.Host.Step(0.15f);
        Assert.True(level.Game.RateUs!.activeSelf);
        level.Host.Step(0.1f);
        Assert.False(level.Game.RateUs.activeSelf);
        level.Host.Step(0.1f);
        Assert.NotNull(Reviews(level).Sheet);
    }

    [Fact]
    public void A_failed_review_request_is_logged_and_the_panel_still_closes()
    {
        using var level = LoadFifth();
        // The failure has to be armed before FillStar, because that call is what leads to the
        // request.
        Reviews(level).FailNextRequestWith = 7;

        Prompt(level).FillStar(4);
        level.Host.Step(0.5f);

        Assert.False(level.Game.RateUs!.activeSelf);
        Assert.Null(Reviews(level).Sheet);
        Assert.Contains(new LogLine(LogLevel.Error, "Review request failed with error code 7"), level.Host.Log.Lines);
    }

    [Fact]
    public void Closing_with_stars_asks_for_no_sheet()
    {
        using var level = LoadFifth();

        // The argument is a star index from zero: 1 lights two stars. The same holds for FillStar,
        // where 3 gives the four stars the sheet reports.
        Prompt(level).CloseRateUs(1);
        level.Host.Step(0.5f);

        Assert.Equal(new[] { true, true, false, false, false }, Prompt(level).star.Select(s => s.activeSelf));
        Assert.False(level.Game.RateUs!.activeSelf);
        Assert.Null(Reviews(level).Sheet);
    }

    [Fact]
    public void The_review_sheet_confirms_the_prompt_s_stars_without_asking_for_them_again()
    {
        using var level = LoadFifth();
        Prompt(level).FillStar(3);
        level.Host.Step(0.6f);
        var sheet = Reviews(level).Sheet!;

        Assert.Contains("You gave it 4 stars.", sheet.GetComponentsInChildren<Text>(true).Select(t => t.text));
        // All five star buttons on the sheet are locked, since the rating came with the request;
        // Send is the only step left.
        Assert.All(Enumerable.Range(1, 5), i => Assert.False(LevelScreen.Part(sheet, $"Sheet/Star{i}").GetComponent<Button>()!.IsInteractable()));
        LevelScreen.Click(level, LevelScreen.Part(sheet, "Sheet/Send"));
        level.Host.Step(0.1f);

        Assert.Null(Reviews(level).Sheet);
        Assert.Equal(4, Reviews(level).LastRating);
    }

    [Fact]
    public void A_sheet_launched_without_stars_sends_only_once_a_star_is_chosen()
    {
        using var level = LoadFifth();
        var reviews = Reviews(level);
        // Going to the service directly leaves the prompt out, so the sheet opens with no rating
        // and has to collect one itself.
        reviews.RequestReviewFlow(result => reviews.LaunchReviewFlow(result));
        level.Host.Step(0.6f);
        var sheet = reviews.Sheet!;
        var send = LevelScreen.Part(sheet, "Sheet/Send");

        // This tap lands on the centre of Send before a star is chosen, and the sheet must stay
        // open. The same button works once Star4 is picked.
        level.Host.Tap(send.GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize).center);
        Assert.NotNull(reviews.Sheet);

        LevelScreen.Click(level, LevelScreen.Part(sheet, "Sheet/Star4"));
        LevelScreen.Click(level, send);
        level.Host.Step(0.1f);

        Assert.Null(reviews.Sheet);
        Assert.Equal(4, reviews.LastRating);
    }
}
