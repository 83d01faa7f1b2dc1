using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// The day countdown: 24 hours from the first time it was ever shown ("LastSessionTime"), on the
/// same local clock as the lives. When it runs out, <see cref="btn1"/> gives way to <see cref="btn2"/>.
/// </summary>
public sealed class CountdownTimer : Component
{
    public static CountdownTimer? instance { get => ClassWide.Get<CountdownTimer?>(typeof(CountdownTimer)); set => ClassWide.Set(typeof(CountdownTimer), value); }

    public int TotalSecondsInADay = 86400;

    /// <summary>Seconds left of the day.</summary>
    public float timeLeft;
    public Text? timerText;
    public GameObject? btn1;
    public GameObject? btn2;

    /// <summary>Set once the day has run out.</summary>
    public bool OneTime;
    public DateTime lastSessionTime;

    /// <summary>Seconds since the first activation, 0 until measured.</summary>
    public double timeDifferenceSeconds;

    // The count itself runs in double: near a day, a float cannot take away a frame's time exactly
    // (its steps there are 1/128 s), and the countdown would fall behind by a good part of its pace.
    private double secondsLeft;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (!ReadFirstActivation()) StoreFirstActivation();
        secondsLeft = Math.Truncate(TotalSecondsInADay - timeDifferenceSeconds);
        timeLeft = (float)secondsLeft;
    }

    protected override void Update()
    {
        if (timeLeft > 0)
        {
            secondsLeft -= Time.unscaledDeltaTime;
            timeLeft = (float)secondsLeft;
            if (timerText != null) timerText.text = HoursMinutesSeconds(MathF.Max(0, timeLeft));
            return;
        }
        btn1?.SetActive(false);
        btn2?.SetActive(true);
        OneTime = true;
    }

    public static string HoursMinutesSeconds(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}",
            MathF.Floor(seconds / 3600f), MathF.Floor(seconds % 3600f / 60f), MathF.Floor(seconds % 60f));

    /// <summary>
    /// Measures the time since the stored first activation. A stored value that is no tick count,
    /// or lies ahead of the clock, is reported and counts as a first activation now.
    /// </summary>
    private bool ReadFirstActivation()
    {
        var prefs = world.Prefs;
        if (!prefs.HasKey(PrefKeys.LastSessionTime)) return false;
        var text = prefs.GetString(PrefKeys.LastSessionTime);
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"Stored \"LastSessionTime\" \"{text}\" is not a date-time tick count; the day countdown starts again now.");
            return false;
        }
        lastSessionTime = new DateTime(ticks);
        timeDifferenceSeconds = (world.Clock.Now - lastSessionTime).TotalSeconds;
        if (timeDifferenceSeconds >= 0) return true;
        Log.Warning($"Stored \"LastSessionTime\" lies {-timeDifferenceSeconds:0} s ahead of the clock (set back?); the day countdown starts again now.");
        return false;
    }

    private void StoreFirstActivation()
    {
        lastSessionTime = world.Clock.Now;
        timeDifferenceSeconds = 0;
        world.Prefs.SetString(PrefKeys.LastSessionTime, lastSessionTime.Ticks.ToString(CultureInfo.InvariantCulture));
        world.Prefs.Save();
    }
}
