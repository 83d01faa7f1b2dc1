using System.Collections;
using System.Globalization;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// The gacha bar of the level-complete panel: each completed level fills it one step further, up
/// to the level number modulo the fill limit; a full bar (every fill-limit-th level, replays
/// included) hides the panel's buttons and opens the gacha after a pause.
/// </summary>
public sealed class GatchaMechanicsLoader : Component
{
    /// <summary>The fill limit while the remote one is absent or below 1.</summary>
    public const int LocalFillLimit = EventLogs.LocalFillValue;
    public const float StepSeconds = 0.15f;
    public const float FullPauseSeconds = 1f;

    public static GatchaMechanicsLoader? instance { get => ClassWide.Get<GatchaMechanicsLoader?>(typeof(GatchaMechanicsLoader)); set => ClassWide.Set(typeof(GatchaMechanicsLoader), value); }

    public GameObject? gatchaPanel;
    public GameObject? gatchaPanelCamera;
    public GameObject? completePanelButtons;
    public Slider? loader;
    public LoaderReferences? references;
    public int loaderRemoteValue;
    public int loaderValue;
    public int tempValue;
    public int val;

    /// <summary>Fills the bar each time it shows: it sits on the level-complete panel, shown once the progression has moved on.</summary>
    public bool fillWhenShown;

    private Coroutine? filling;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // The panel shows one of its two forms; the bar of the one on screen is the loader.
    protected override void OnEnable()
    {
        instance = this;
        TakeFillLimit();
        if (fillWhenShown) FillLoaderFun();
    }

    private void TakeFillLimit()
    {
        loaderRemoteValue = FillLimit();
        if (loader != null) loader.maxValue = loaderRemoteValue;
    }

    /// <summary>
    /// The remote fill limit, or the local one while there is none; a limit below 1 (only the
    /// remote value can bring one) would divide by zero, so it counts as the local one.
    /// </summary>
    public int FillLimit() => EventLogs.remoteFillVal < 1 ? LocalFillLimit : EventLogs.FillValue(world);

    /// <summary>Fills the bar for the level just completed, after the progression has moved on.</summary>
    public void FillLoaderFun()
    {
        TakeFillLimit();
        StopCoroutine(filling);
        filling = StartCoroutine(FillLoader(world.Prefs.GetInt(PrefKeys.LevelNumber, 0)));
    }

    private IEnumerator FillLoader(int level)
    {
        // The bar fills, and the gacha opens, where the player sees them: after a covering advert.
        yield return AdvertCover.UntilClosed();
        var limit = loaderRemoteValue;
        loaderValue = level % limit;
        var opens = loaderValue == 0 && level != 0;
        tempValue = loaderValue != 0 ? loaderValue : limit;
        if (opens && completePanelButtons != null) completePanelButtons.transform.localScale = Vector3.Zero;
        var step = 100 / limit;
        for (var i = 0; i <= tempValue; i++)
        {
            ShowStep(i, i * step);
            yield return Wait.Seconds(StepSeconds);
        }
        if (opens) ShowStep(limit, 100);
        yield return Wait.Seconds(FullPauseSeconds);
        if (!opens) yield break;
        gatchaPanelCamera?.SetActive(true);
        // Both forms of the level-complete panel share one gacha; it gives back the buttons of the form that opened it.
        if (gatchaPanel?.GetComponent<GachaMechanic>() is { } gacha) gacha.completePanelButtons = completePanelButtons;
        gatchaPanel?.SetActive(true);
    }

    private void ShowStep(int value, int percent)
    {
        if (loader != null) loader.value = value;
        val = percent;
        if (references?.percntText is { } label) label.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
