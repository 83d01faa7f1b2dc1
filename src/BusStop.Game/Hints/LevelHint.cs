using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Solving;

namespace BusStop.Game.Hints;

/// <summary>
/// The level's hint: asked for by the header's button (or H, or the pad's Y), paid for (free after
/// two losses of the level in a row, else one rewarded advert), it waits for the board to come to
/// rest, has the solver search the live board on a worker thread, and then marks the passenger to
/// tap next on a winning line, or says that no line wins and points at what may still save the
/// level. The mark goes once that passenger is tapped or the board changes; it never shows under
/// a guide or a panel. A hint whose advert was watched is owed (<see cref="OwedHint"/>) until its
/// answer shows: a level over first leaves the next hint asked for free.
/// </summary>
public sealed class LevelHint : Component
{
    public const string AdvertPlacement = "Hint";
    public const string EventName = "Hint";

    public static LevelHint? instance { get => ClassWide.Get<LevelHint?>(typeof(LevelHint)); set => ClassWide.Set(typeof(LevelHint), value); }

    /// <summary>The looks: the ring and hand over the passenger, and the notice of a level that cannot be won.</summary>
    public HintMarker? Marker;
    public HintNotice? Notice;

    /// <summary>The advert mark on the hint button: shown while a hint costs a rewarded advert (neither free nor owed).</summary>
    public GameObject? PriceMark;

    private HintPhase phase = HintPhase.Idle;
    private Task<HintAnswer>? search;
    private int searchedBoard;
    private character? pointed;
    private bool payingOwed;
    private bool owedAtMark;

    public HintPhase Phase => phase;

    /// <summary>Set when the hint was asked for from the keyboard or the pad: a notice that no line wins then gets the focus ring on its button.</summary>
    public bool AskedByKeys { get; set; }

    /// <summary>The passenger the hint marks now, or null.</summary>
    public character? Pointed => phase == HintPhase.Pointing ? pointed : null;

    /// <summary>The answer the hint shows now, or null.</summary>
    public HintAnswer? Answer { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start() => ShowPrice();

    // The losses change only with a lost or won level, and each level start builds the hint anew;
    // an owed hint comes with a watched advert and goes with its answer.
    private void ShowPrice()
    {
        owedAtMark = OwedHint.IsOwed(world.Prefs);
        PriceMark?.SetActive(!IsFree() && !owedAtMark);
    }

    private bool IsFree() => HintPrice.IsFree(world.Prefs, HintPrice.LevelBeingPlayed(world.Prefs, Log));

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The hint button: a free or an owed hint starts at once; otherwise a watched rewarded advert starts it.</summary>
    public void Ask()
    {
        AskedByKeys = false;
        if (!CanAsk()) return;
        var prefs = world.Prefs;
        if (IsFree())
        {
            Begin("Free", owed: false);
            return;
        }
        if (OwedHint.IsOwed(prefs))
        {
            Begin("Owed", owed: true);
            return;
        }
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            Notice?.ShowNoAdvert();
            return;
        }
        var ready = ads.IsRewardedVideoAvailable();
        ads.ShowRewardedVideo(() => OwedHint.Owe(prefs), BeginPaid, AdvertPlacement, GameManager.instance?.currentLevel ?? 0, powerupAd: false);
        if (!ready) Notice?.ShowNoAdvert();
    }

    /// <summary>Waits for a running search to finish (tests, whose frames run faster than the clock); false when it is still running.</summary>
    public bool WaitForSearch(TimeSpan timeout)
    {
        try
        {
            return search?.Wait(timeout) ?? true;
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    /// <summary>What the level shows of the hint's advert once it paid (the hint is owed by then).</summary>
    public void BeginPaid() => Begin("Advert", owed: true);

    private bool CanAsk() =>
        (phase is HintPhase.Idle or HintPhase.NoWin) && !LevelIsOver() && LevelThings.Instance is { Layout: not null };

    // The price goes to the analytics; an owed hint (its advert watched) is paid once its answer shows.
    private void Begin(string price, bool owed)
    {
        if (LevelIsOver()) return;
        Clear();
        var level = (world.Prefs.GetInt(PrefKeys.LevelNumber, 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        EventLogs.CustomEvent(world, EventName, new Dictionary<string, string> { ["Level"] = level, ["Price"] = price }, isPowerupAd: false);
        payingOwed = owed;
        phase = HintPhase.WaitingForRest;
    }

    protected override void Update()
    {
        // A late advert's payment may land in a level other than the one that asked for it.
        if (OwedHint.IsOwed(world.Prefs) != owedAtMark) ShowPrice();
        if (LevelIsOver())
        {
            if (phase != HintPhase.Idle) Clear();
            return;
        }
        switch (phase)
        {
            case HintPhase.WaitingForRest: StartSearchAtRest(); break;
            case HintPhase.Searching: TakeAnswer(); break;
            case HintPhase.Pointing or HintPhase.NoWin: KeepOrUse(); break;
        }
    }

    private void StartSearchAtRest()
    {
        if (GameManager.instance is not { } gm || LevelThings.Instance is not { } level || !BoardSnapshot.AtRest(world, gm, level)) return;
        if (BoardSnapshot.Read(gm, level) is not { } live)
        {
            Clear();
            return;
        }
        searchedBoard = BoardSignature.Of(gm, level);
        search = Task.Run(() => HintSearch.NextTap(live));
        phase = HintPhase.Searching;
    }

    // An answer for a board that changed meanwhile is of no use: the search starts again once it rests.
    private void TakeAnswer()
    {
        if (search is not { IsCompleted: true } done) return;
        search = null;
        if (GameManager.instance is not { } gm || LevelThings.Instance is not { } level) return;
        if (BoardSignature.Of(gm, level) != searchedBoard)
        {
            phase = HintPhase.WaitingForRest;
            return;
        }
        Answer = done.IsCompletedSuccessfully ? done.Result : new HintAnswer(null, GaveUp: true);
        if (Answer.Tap is { } at && BoardSnapshot.TappableAt(level, at) is { } passenger)
        {
            pointed = passenger;
            phase = HintPhase.Pointing;
            Log.Info($"Hint: tap {passenger.gameObject.name}");
        }
        else
        {
            phase = HintPhase.NoWin;
            Log.Info(Answer.GaveUp ? "Hint: the search gave up" : "Hint: no way to win from here");
        }
        ShowUnlessCovered();
        if (phase == HintPhase.NoWin && AskedByKeys) world.Ui.Focus.Focus(Notice?.Action);
    }

    private void KeepOrUse()
    {
        if (GameManager.instance is not { } gm || LevelThings.Instance is not { } level) return;
        if (BoardSignature.Of(gm, level) != searchedBoard)
        {
            Clear();
            return;
        }
        ShowUnlessCovered();
    }

    private void ShowUnlessCovered()
    {
        var covered = GuideOrPanelUp();
        Marker?.Show(phase == HintPhase.Pointing && !covered ? pointed : null);
        if (phase == HintPhase.NoWin && !covered && Answer is { } answer) Notice?.ShowNoWin(answer);
        else Notice?.HideNoWin();
        if (!covered) PayOwed();
    }

    // The answer is on the board for the player to see: an owed hint is paid.
    private void PayOwed()
    {
        if (!payingOwed) return;
        payingOwed = false;
        OwedHint.Settle(world.Prefs);
        ShowPrice();
    }

    private void Clear()
    {
        phase = HintPhase.Idle;
        payingOwed = false;
        pointed = null;
        Answer = null;
        Marker?.Show(null);
        Notice?.HideNoWin();
    }

    private static bool LevelIsOver() => GameManager.instance is not { } gm || gm.levelWon || gm.levelLost;

    /// <summary>A full-screen advert, a panel, a store or a guide holds the board: the hint stays out of sight meanwhile.</summary>
    public static bool GuideOrPanelUp()
    {
        if (AdvertCover.Showing || BoardTaps.Blocked) return true;
        if (GameManager.instance?.LevelOneTutorial is { activeSelf: true }) return true;
        return PowerUps.PowerUpManager.Instance?.blackbg is { activeSelf: true };
    }
}
