using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Adverts;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// A full-screen house advert on screen: its countdown runs on real time, a rewarded one earns its
/// reward when the countdown ends, and the close button ends it (for a rewarded advert before its
/// end: without a reward).
/// </summary>
public sealed class ShowingAdvert : Component
{
    public FullScreenAd Kind { get; internal set; }
    public string UnitId { get; internal set; } = "";

    /// <summary>Real seconds the advert runs; after that a rewarded advert has earned its reward and any advert can be closed.</summary>
    public double Duration { get; internal set; }

    /// <summary>Real seconds before the close button appears on an interstitial or app-open advert.</summary>
    public double SkipAfter { get; internal set; }

    public double Elapsed { get; private set; }
    public bool Finished => Elapsed >= Duration;
    public bool RewardEarned { get; private set; }

    /// <summary>True once the close button may be pressed: at once for a rewarded advert (closing early forfeits the reward), after the skip delay for the others.</summary>
    public bool CanClose => Kind == FullScreenAd.Rewarded || Elapsed >= SkipAfter;

    internal HouseAdView? view;
    internal Action? earned;
    internal Action<ShowingAdvert>? closed;
    private bool isClosed;

    protected override void Update()
    {
        if (isClosed) return;
        Elapsed += Time.unscaledDeltaTime;
        if (Kind == FullScreenAd.Rewarded && Finished && !RewardEarned)
        {
            RewardEarned = true;
            earned?.Invoke();
        }
        view?.Show(this);
    }

    /// <summary>The close button: ignored until <see cref="CanClose"/>.</summary>
    public void Close()
    {
        if (isClosed || !CanClose) return;
        isClosed = true;
        closed?.Invoke(this);
    }
}
