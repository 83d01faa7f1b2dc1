using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// Marks the spinner as new for the first day after the game first ran it. The start moment is
/// taken once, in that first run; later runs never show the mark.
/// </summary>
public sealed class DailySpinnerNew : Component
{
    public GameObject? Spinner;
    public DateTime startTime = DateTime.MinValue;
    public TimeSpan currentTime;
    public TimeSpan oneDay = TimeSpan.FromHours(24);

    protected override void Start() => TakeStartMoment();

    protected override void Update()
    {
        currentTime = world.Clock.UtcNow - startTime;
        var isNew = currentTime < oneDay;
        if (!isNew) TakeStartMoment();
        // Past its day the mark goes, rather than staying up for the rest of the run.
        if (Spinner != null && Spinner.activeSelf != isNew) Spinner.SetActive(isNew);
    }

    private void TakeStartMoment()
    {
        var prefs = world.Prefs;
        if (prefs.GetInt(PrefKeys.SpinnerUsed, 0) != 0) return;
        startTime = world.Clock.UtcNow;
        prefs.SetString(PrefKeys.Timer, StoredMoment.Write(startTime, local: false));
        prefs.SetInt(PrefKeys.SpinnerUsed, 1);
    }
}
