using System.Collections;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// The daily spinner: a free spin of the reward wheel every day (the first one at once), and a
/// spin for a rewarded advert at any time. It runs the countdown to the next free spin, the two
/// spin buttons, the grants and their popups. States: first spin pending, waiting (advert button
/// and countdown), free spin due (free button), spinning (no buttons), then waiting again.
/// </summary>
public sealed partial class DailySpinner : Component
{
    /// <summary>The spinner offers itself only past this progression number ("LevelNumber").</summary>
    public const int OffersAfterLevelNumber = 5;

    public static DailySpinner? instance { get => ClassWide.Get<DailySpinner?>(typeof(DailySpinner)); set => ClassWide.Set(typeof(DailySpinner), value); }

    public SpinWheel? pickerWheel;
    public GameObject? Spinner;
    public GameObject? rwdPanel;
    public GameObject? notAvailablePanel;
    public GameObject? freeSpin;
    public GameObject? rwdSpin;
    public GameObject? reversePowerReceived;
    public GameObject? flyPowerReceived;
    public GameObject? hammerPowerReceived;
    public GameObject? extraTilePowerReceived;
    public GameObject? cashReceived;
    public Text? spinnerText;
    public Text? receivedCashText;
    public TweenAnimation? animIndicator;

    public DateTime currentDate;
    public DateTime oldDate;
    public TimeSpan difference;
    public bool isSpinAvailable;

    protected override void Awake()
    {
        instance = this;
        if (pickerWheel == null) return;
        pickerWheel.onSpinStart = OnSpinStart;
        pickerWheel.onSpinEnd = OnSpinEnd;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => StartCoroutine(OfferAfterAFrame());

    private IEnumerator OfferAfterAFrame()
    {
        yield return Engine.Timing.Wait.Seconds(0);
        PayOwedPrize();
        if (world.Prefs.GetInt(PrefKeys.LevelNumber, 0) <= OffersAfterLevelNumber) yield break;
        if (FirstSpinTaken()) MatchTTimerStart();
        else
        {
            EnableSpinner(true);
            ButtonsState(true, false);
        }
    }

    /// <summary>Opens the spinner panel from the menu's entry, its buttons and countdown up to date.</summary>
    public void Open()
    {
        EnableSpinner(true);
        if (FirstSpinTaken()) MatchTTimerStart();
        else ButtonsState(true, false);
    }

    /// <summary>The free-spin button.</summary>
    public void LoadMatchCandy()
    {
        if (IsTurning) return;
        var prefs = world.Prefs;
        if (!prefs.HasKey(PrefKeys.DailySpinnerFirstTime)) prefs.SetInt(PrefKeys.DailySpinnerFirstTime, 0);
        if (FirstSpinTaken())
        {
            if (difference > TimeSpan.FromDays(1)) SpinForTheDay();
            else UnlockMatchThree();
        }
        else
        {
            ResetTimer();
            prefs.SetInt(PrefKeys.DailySpinnerFirstTime, 1);
            SpinWheel();
        }
        MatchTTimerStart();
    }

    private void SpinForTheDay()
    {
        ResetTimer();
        rwdPanel?.SetActive(false);
        isSpinAvailable = true;
        oldDate = ReadResetMoment();
        difference = currentDate - oldDate;
        SpinWheel();
    }

    /// <summary>Spin by rewarded advert; without one ready the "not available" panel says so.</summary>
    public void UnlockMatchThree()
    {
        if (IsTurning) return;
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            notAvailablePanel?.SetActive(true);
            return;
        }
        ads.ShowRewardedVideo(PaymentOfAdvertSpin(), TurnToOwedPrize, "", 0, false);
    }

    /// <summary>The whole reward of the spin advert at once: the day's wait starts again from now, and the wheel turns.</summary>
    public void PlayMatchThree()
    {
        if (IsTurning) return;
        PaymentOfAdvertSpin()();
        TurnToOwedPrize();
    }

    /// <summary>
    /// The payment of the spin advert, into the stores whatever screen shows when the service
    /// reports back: the day's wait starts again from now and the prize is drawn and owed at once,
    /// so the next menu pays it should the wheel not be there to turn to it. A prize already owed
    /// (a wheel still turning) is not drawn again.
    /// </summary>
    private Action PaymentOfAdvertSpin()
    {
        var (prefs, clock, random) = (world.Prefs, world.Clock, world.Random);
        var segments = pickerWheel?.Segments.ToArray() ?? [];
        return () =>
        {
            if (prefs.HasKey(PrefKeys.DailySpinnerOwed)) return;
            StartTheWait(prefs, clock);
            var chosen = Engine.UI.SpinWheel.Choose(segments, random);
            if (chosen >= 0) prefs.SetInt(PrefKeys.DailySpinnerOwed, chosen);
        };
    }

    // What the menu shows of a paid spin: the wheel turns to the owed prize, which it pays as it stops.
    private void TurnToOwedPrize()
    {
        if (IsTurning || pickerWheel == null || !world.Prefs.HasKey(PrefKeys.DailySpinnerOwed)) return;
        rwdPanel?.SetActive(false);
        pickerWheel.SpinTo(world.Prefs.GetInt(PrefKeys.DailySpinnerOwed, 0));
    }

    /// <summary>
    /// Turns the wheel. Its prize is chosen as it starts and owed from then on, so a game closed
    /// while the wheel turns pays it at the next start instead of losing a spin already counted.
    /// </summary>
    public void SpinWheel()
    {
        if (pickerWheel == null) return;
        pickerWheel.Spin();
        if (pickerWheel.IsSpinning) world.Prefs.SetInt(PrefKeys.DailySpinnerOwed, pickerWheel.LastChosen);
    }

    private void PayOwedPrize()
    {
        if (!world.Prefs.HasKey(PrefKeys.DailySpinnerOwed)) return;
        var index = world.Prefs.GetInt(PrefKeys.DailySpinnerOwed, 0);
        world.Prefs.DeleteKey(PrefKeys.DailySpinnerOwed);
        Log.Info($"Paying the prize of segment {index}, won on a spin the game was closed during.");
        Grant(index);
    }

    /// <summary>Stores the current local moment as the start of the day's wait.</summary>
    public void ResetTimer() => StartTheWait(world.Prefs, world.Clock);

    private static void StartTheWait(Engine.Storage.PrefStore prefs, Engine.Timing.IClock clock) =>
        prefs.SetString(PrefKeys.DailySpinner, StoredMoment.Write(clock.UtcNow, local: true));

    public void ButtonsState(bool freeBtnState, bool rwdBtnState)
    {
        freeSpin?.SetActive(freeBtnState);
        rwdSpin?.SetActive(rwdBtnState);
    }

    public void EnableSpinner(bool state) => Spinner?.SetActive(state);

    /// <summary>The panel's close button: gives the board its taps back (where there is a board) and hides the panel.</summary>
    public void DisableSpinner()
    {
        BoardTaps.Release();
        EnableSpinner(false);
    }

    public void PlayAnim(bool state)
    {
        if (animIndicator == null) return;
        if (state) animIndicator.Restart();
        else animIndicator.Rewind();
    }

    private bool IsTurning => pickerWheel is { IsSpinning: true };

    // The flag is 0 or 1; any other stored value (or type) still says a first press happened.
    private bool FirstSpinTaken() =>
        world.Prefs.HasKey(PrefKeys.DailySpinnerFirstTime) && world.Prefs.GetInt(PrefKeys.DailySpinnerFirstTime, 1) != 0;

    private void OnSpinStart()
    {
        ButtonsState(false, false);
        PlayAnim(true);
    }

    private void OnSpinEnd(int index)
    {
        ButtonsState(false, true);
        world.Prefs.DeleteKey(PrefKeys.DailySpinnerOwed);
        Grant(index);
        PlayAnim(false);
        isSpinAvailable = false;
    }
}
