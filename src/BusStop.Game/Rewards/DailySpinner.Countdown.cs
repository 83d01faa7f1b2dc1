using System.Collections;
using System.Globalization;
using BusStop.Engine.Timing;
using BusStop.Game.Board;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Rewards;

/// <summary>The countdown to the next free spin: a tick every second while the spinner waits.</summary>
public sealed partial class DailySpinner
{
    /// <summary>The words before the countdown, in the player's language.</summary>
    public static string CountdownCaption => GameText.Get("NextRewardIn");

    private Coroutine? tick;

    /// <summary>Starts the once-a-second countdown tick, the first at once; a running tick is kept.</summary>
    public void MatchTTimerStart()
    {
        if (tick is { IsRunning: true }) return;
        tick = StartCoroutine(Ticking());
    }

    private IEnumerator Ticking()
    {
        while (true)
        {
            if (!MatchThreeTimer()) yield break;
            yield return Wait.Realtime(1f);
        }
    }

    /// <summary>One countdown tick; false once a free spin is due, which ends the ticking.</summary>
    public bool MatchThreeTimer()
    {
        if (isSpinAvailable) return true;
        if (!world.Prefs.HasKey(PrefKeys.DailySpinner)) ResetTimer();
        currentDate = world.Clock.Now;
        if (difference > TimeSpan.FromDays(1))
        {
            OfferFreeSpin();
            return false;
        }
        if (!IsTurning) ButtonsState(false, true);
        ShowTimer();
        return true;
    }

    private void OfferFreeSpin()
    {
        isSpinAvailable = true;
        BoardTaps.Block();
        EnableSpinner(true);
        if (spinnerText != null) spinnerText.text = "";
        ButtonsState(true, false);
    }

    /// <summary>Refreshes the time since the day's wait began and the countdown text.</summary>
    public void ShowTimer()
    {
        oldDate = ReadResetMoment();
        difference = currentDate - oldDate;
        if (spinnerText != null) spinnerText.text = CountdownText(difference);
    }

    /// <summary>"NEXT REWARD IN:" and the hours, minutes and seconds left of the day's wait, without leading zeros.</summary>
    public static string CountdownText(TimeSpan elapsed)
    {
        var left = Math.Max(0L, (long)TimeSpan.FromDays(1).TotalSeconds - 1 - (long)Math.Floor(elapsed.TotalSeconds));
        return string.Create(CultureInfo.InvariantCulture, $"{CountdownCaption}{left / 3600}:{left / 60 % 60}:{left % 60}");
    }

    /// <summary>
    /// The local moment the day's wait began. A stored moment that cannot be read, or that lies
    /// ahead of the clock (a clock set back), starts the day again now, and the log says so.
    /// </summary>
    private DateTime ReadResetMoment()
    {
        if (!world.Prefs.HasKey(PrefKeys.DailySpinner))
        {
            ResetTimer();
            return world.Clock.Now;
        }
        var text = world.Prefs.GetString(PrefKeys.DailySpinner, "");
        var stored = StoredMoment.Read(text);
        var now = world.Clock.UtcNow;
        if (stored is null) Log.Warning($"Stored \"DailySpinner\" \"{text}\" is not a moment; the wait for the free spin starts again now.");
        else if (stored > now) Log.Warning($"Stored \"DailySpinner\" lies {(stored.Value - now).TotalSeconds:0} s ahead of the clock (set back?); the wait for the free spin starts again now.");
        else return ToLocal(stored.Value);
        ResetTimer();
        return world.Clock.Now;
    }

    private DateTime ToLocal(DateTime utc) => DateTime.SpecifyKind(utc + (world.Clock.Now - world.Clock.UtcNow), DateTimeKind.Local);
}
