using BusStop.Engine;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// How long ago life regeneration started counting ("LastTime"), in universal time, so a change
/// of time zone changes nothing. A stored moment that cannot be read, or one ahead of the clock
/// (the clock was set back), counts as now: it is replaced by now and the log says so, so no lives
/// are taken away and the countdown never runs past one period. A local moment of the old form is
/// read in the current zone and written back universal.
/// </summary>
public readonly struct RegenerationClock(World world)
{
    /// <summary>Seconds since "LastTime", 0 or more; 0 while it is absent.</summary>
    public double SecondsSinceLastTime()
    {
        var prefs = world.Prefs;
        if (!prefs.HasKey(PrefKeys.LastTime)) return 0;
        var now = world.Clock.UtcNow;
        var text = prefs.GetString(PrefKeys.LastTime);
        if (!LastTimeText.TryParse(text, LastTimeText.LocalOffset(world.Clock), out var since, out var oldLocalForm))
        {
            Restart(now, $"Stored \"LastTime\" \"{text}\" is not a date and time; counting lives from now.");
            return 0;
        }
        if (oldLocalForm)
        {
            prefs.SetString(PrefKeys.LastTime, LastTimeText.Format(since));
            world.Log.Info($"Stored \"LastTime\" {text} was a local time; it is kept as the universal {LastTimeText.Format(since)}.");
        }
        var elapsed = (now - since).TotalSeconds;
        if (elapsed >= 0) return elapsed;
        Restart(now, $"Stored \"LastTime\" {text} is {-elapsed:0} s ahead of the clock (set back?); the next life counts from now.");
        return 0;
    }

    private void Restart(DateTime now, string why)
    {
        world.Log.Warning(why);
        world.Prefs.SetString(PrefKeys.LastTime, LastTimeText.Format(now));
    }
}
