/*
 * Checks the 24-hour countdown in a small scene built just for it, on a headless host whose time
 * moves only when stepped. Open registers the scene, lets the test store its values, and only then
 * loads it, because the timer looks for its stored start when it is activated. That start lives
 * under "LastSessionTime" as a tick count in invariant text. The Timer property reads the static
 * instance, so it can be used only after Open.
 */
using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Engine.Scenes;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Hosting;

namespace BusStop.Tests.FrontEnd;

/// <summary>The day countdown: 24 hours from its first activation ever, then its second button.</summary>
public sealed class CountdownTimerTests
{
    private const string Scene = "CountdownFixture";

    [Fact]
    public void The_first_activation_is_stored_at_once_and_the_day_starts_counting()
    {
        var started = default(DateTime);
        using var host = Open(h => started = h.Clock.Now);

        host.Step(1f);

        Assert.Equal(started.Ticks.ToString(CultureInfo.InvariantCulture), host.Prefs.GetString("LastSessionTime"));
        // Nothing may be left pending: a start that was never saved would be lost with the
        // process, and the day would begin anew.
        Assert.False(host.Prefs.HasUnsavedChanges);
        // Fractions are cut, not rounded: slightly less than 86,399 s remain, which reads as
        // 23:59:58.
        Assert.Equal("23:59:58", Timer.timerText!.text);
        Assert.True(Timer.btn1!.activeSelf);
        Assert.False(Timer.btn2!.activeSelf);
    }

    /// <summary>
    /// A day has 86,400 s, so 90,000 is past its end. After 3,600 there are 82,800 left, exactly 23
    /// hours, and the first frame takes that to 22:59:59.
    /// </summary>
    [Theory]
    [InlineData(90_000, true, "")]
    [InlineData(3_600, false, "22:59:59")]
    [InlineData(86_399.5, true, "00:00:00")] // cut to whole seconds: 0 left
    public void A_later_activation_counts_from_the_first(double secondsAgo, bool ended, string text)
    {
        using var host = Open(h => h.Prefs.SetString("LastSessionTime", h.Clock.Now.AddSeconds(-secondsAgo).Ticks.ToString(CultureInfo.InvariantCulture)));

        host.Step(HeadlessHost.FrameSeconds);

        Assert.Equal(ended, Timer.OneTime);
        Assert.Equal(!ended, Timer.btn1!.activeSelf);
        Assert.Equal(ended, Timer.btn2!.activeSelf);
        if (!ended) Assert.Equal(text, Timer.timerText!.text);
    }

    [Fact]
    public void The_last_second_ends_the_day()
    {
        // Two seconds remain at the start: after 1.5 s the day still runs, and after 2.5 s it is
        // over.
        using var host = Open(h => h.Prefs.SetString("LastSessionTime", h.Clock.Now.AddSeconds(-86_398).Ticks.ToString(CultureInfo.InvariantCulture)));
        host.Step(1.5f);
        Assert.False(Timer.OneTime);

        host.Step(1f);

        Assert.True(Timer.OneTime);
        Assert.True(Timer.btn2!.activeSelf);
    }

    /// <summary>
    /// Three ways to be unusable: not a number, a number below zero, and twenty digits, which
    /// overflow a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    public void A_stored_start_that_is_no_tick_count_starts_the_day_again_and_says_so(string stored)
    {
        var started = default(DateTime);
        using var host = Open(h =>
        {
            started = h.Clock.Now;
            h.Prefs.SetString("LastSessionTime", stored);
        });

        // The one-second range leaves room for time that passes while the scene loads.
        Assert.InRange(Timer.timeLeft, 86399f, 86400f);
        Assert.Equal(started.Ticks.ToString(CultureInfo.InvariantCulture), host.Prefs.GetString("LastSessionTime"));
        Assert.Contains(host.Log.Lines, l => l.Text.StartsWith($"Stored \"LastSessionTime\" \"{stored}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_ahead_of_the_clock_starts_the_day_again_instead_of_running_past_a_day()
    {
        // Plain subtraction would give 24 hours minus -72, a countdown of 96 hours.
        using var host = Open(h => h.Prefs.SetString("LastSessionTime", h.Clock.Now.AddDays(3).Ticks.ToString(CultureInfo.InvariantCulture)));

        Assert.InRange(Timer.timeLeft, 86399f, 86400f);
        Assert.Contains(host.Log.Lines, l => l.Text.Contains("ahead of the clock", StringComparison.Ordinal));
    }

    /// <summary>
    /// A full day must read 24, where a time-of-day format would wrap to 00. 3661.5 is one hour,
    /// one minute and 1.5 s, with the half cut off.
    /// </summary>
    [Theory]
    [InlineData(86400f, "24:00:00")]
    [InlineData(3661.5f, "01:01:01")]
    [InlineData(59f, "00:00:59")]
    public void Hours_minutes_and_seconds_have_two_digits_each(float seconds, string text) =>
        Assert.Equal(text, CountdownTimer.HoursMinutesSeconds(seconds));

    private static CountdownTimer Timer => CountdownTimer.instance!;

    private static HeadlessHost Open(Action<HeadlessHost> before)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition(Scene, -1, Build));
        before(host);
        host.LoadScene(Scene);
        return host;
    }

    private static void Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "Canvas").transform;
        var holder = world.CreateObject("DayCountdown", canvas);
        var btn1 = world.CreateObject("Btn1", canvas);
        var btn2 = world.CreateObject("Btn2", canvas);
        // Hidden from the outset, so a test that finds it active knows the timer switched it on.
        btn2.SetActive(false);
        var timer = holder.AddComponent<CountdownTimer>();
        timer.timerText = UiFactory.CreateText(holder.transform, "Text", "", 40, Color.black);
        timer.btn1 = btn1;
        timer.btn2 = btn2;
    }
}
