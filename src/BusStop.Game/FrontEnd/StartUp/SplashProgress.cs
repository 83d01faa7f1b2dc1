using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd.StartUp;

/// <summary>
/// The start-up screen's bar: it fills over the start-up sequence's fixed wait (game time, as
/// the waits count), with the share in percent beside it and "Loading" dots that keep moving.
/// </summary>
public sealed class SplashProgress : Component
{
    public Image? fill;
    public Text? percent;
    public Text? caption;

    /// <summary>Seconds the bar takes to fill: the start-up sequence's two waits.</summary>
    public float duration = Splash.StartUpSeconds;

    private float elapsed;

    /// <summary>0 to 1: how far the start-up has come.</summary>
    public float Progress => duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    protected override void Start() => Show();

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        Show();
    }

    private void Show()
    {
        var shown = EaseOut(Progress);
        if (fill != null) fill.fillAmount = MathF.Max(0.04f, shown);
        if (percent != null) percent.text = ((int)MathF.Floor(shown * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        if (caption != null) caption.text = Progress >= 1f ? GameText.Get("Ready") : GameText.Get("LoadingDots") + new string('.', 1 + (int)(elapsed * 2.5f) % 3);
    }

    // Quick at first, settling towards the end, as players expect of a loading bar.
    private static float EaseOut(float t) => 1f - (1f - t) * (1f - t);
}
