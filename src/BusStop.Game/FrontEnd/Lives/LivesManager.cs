using System.Collections;
using System.Globalization;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Scenes;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd.Lives;

/// <summary>
/// The player's lives in the main menu: at its start it works out how many came back while the
/// player was away (also with the game closed), then shows the hearts, the count and the
/// countdown to the next life, and offers a life for a rewarded advert.
/// </summary>
public sealed class LivesManager : Component
{
    public const int MaxHearts = PrefKeys.MaxLives;

    /// <summary>Seconds of real time for one life to come back.</summary>
    public const float HeartRegenerationTime = 300f;

    /// <summary>What the countdown says while every heart is full, in the player's language.</summary>
    public static string FullHeartsText => GameText.Get("FullHearts");

    public static LivesManager? instance { get => ClassWide.Get<LivesManager?>(typeof(LivesManager)); set => ClassWide.Set(typeof(LivesManager), value); }

    public Image[] hearts = Array.Empty<Image>();
    public Text? heartText;
    public Text? countdownText;
    public Button? AddButton;
    public GameObject? AdPanel;

    /// <summary>Seconds until the next life.</summary>
    public float nextHeartTime;

    private bool listening;
    private int shownLives = int.MinValue;

    /// <summary>The stored "Lives"; writing stores the value limited to 0 … <see cref="MaxHearts"/>.</summary>
    public int lives
    {
        get => PrefKeys.Lives.Read(world.Prefs);
        set => world.Prefs.SetInt(PrefKeys.Lives, Math.Clamp(value, 0, MaxHearts));
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        AddButton?.onClick.AddListener(ShowAdPanel);
        CatchUp();
        world.Scenes.sceneUnloaded += OnSceneUnloaded;
        listening = true;
        setHearts();
        StartCoroutine(UpdateCountdownText());
    }

    protected override void OnDestroy()
    {
        if (listening) world.Scenes.sceneUnloaded -= OnSceneUnloaded;
        if (instance == this) instance = null;
    }

    protected override void OnApplicationQuit() => SaveRegenerationStart();

    /// <summary>Shows a heart for each life, the count as two digits, and the add button while lives are missing.</summary>
    public void setHearts()
    {
        if (heartText != null) heartText.text = "00";
        foreach (var heart in hearts) heart.gameObject.SetActive(false);
        var owned = lives;
        shownLives = owned;
        for (var i = 0; i < owned && i < hearts.Length; i++)
        {
            hearts[i].gameObject.SetActive(true);
            if (heartText != null) heartText.text = "0" + (i + 1).ToString(CultureInfo.InvariantCulture);
        }
        AddButton?.gameObject.SetActive(owned < MaxHearts);
    }

    /// <summary>The countdown to the next life, every frame for as long as the manager lives.</summary>
    public IEnumerator UpdateCountdownText()
    {
        ShowCountdown();
        while (true)
        {
            yield return null;
            // Lives come back in real time, so a slowed or paused game does not hold them up.
            if (lives < MaxHearts) Regenerate(Time.unscaledDeltaTime);
            // A life paid while another screen showed (an advert reported late) shows here too.
            if (lives != shownLives) setHearts();
            ShowCountdown();
        }
    }

    public void ShowAdPanel() => AdPanel?.SetActive(true);

    /// <summary>
    /// Asks for the rewarded advert that pays a life; without a facade or an advert ready nothing
    /// happens. The life is paid into the stores once the advert was watched, also when the player
    /// has left the menu by then; the menu only shows it.
    /// </summary>
    public void WatchAd()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable()) return;
        var prefs = world.Prefs;
        var clock = world.Clock;
        ads.ShowRewardedVideo(() => AdvertLife.Pay(prefs, clock.UtcNow), ShowAdvertLife, "LivesSystem", prefs.GetInt(PrefKeys.LevelNumber, 0) + 1, false);
    }

    /// <summary>The advert's whole reward at once: a life when one is missing; the panel closes either way.</summary>
    public void IncreaseHeart()
    {
        var before = lives;
        AdvertLife.Pay(world.Prefs, world.Clock.UtcNow);
        if (lives > before) ShowAdvertLife();
        else AdPanel?.SetActive(false);
    }

    /// <summary>What the menu shows of a paid advert life: the hearts, the next life's full five minutes, the panel closed.</summary>
    private void ShowAdvertLife()
    {
        nextHeartTime = HeartRegenerationTime;
        setHearts();
        AdPanel?.SetActive(false);
    }

    public void DecreaseHeart()
    {
        if (lives <= 0) return;
        lives -= 1;
        setHearts();
    }

    /// <summary>Lives regained since "LastTime": one per whole period, the rest of a period left to count down.</summary>
    private void CatchUp()
    {
        var elapsed = new RegenerationClock(world).SecondsSinceLastTime();
        var periods = (int)MathF.Floor(MathF.Min((float)elapsed / HeartRegenerationTime, 2 * MaxHearts));
        // Taking a life with none left stores −1 on purpose (it delays the next life); the key's range
        // (-3 to 3) mends a count further out than the game ever writes before it is read here.
        lives += periods;
        nextHeartTime = HeartRegenerationTime - (float)(elapsed % HeartRegenerationTime);
        if (periods > 0) KeepPeriodStart();
    }


    private void Regenerate(float seconds)
    {
        nextHeartTime -= seconds;
        if (nextHeartTime > 0) return;
        lives += 1;
        nextHeartTime = HeartRegenerationTime;
        KeepPeriodStart();
        setHearts();
    }

    private void ShowCountdown()
    {
        if (lives < MaxHearts)
        {
            if (countdownText != null) countdownText.text = MinutesAndSeconds(nextHeartTime);
            return;
        }
        AdPanel?.SetActive(false);
        if (countdownText != null) countdownText.text = FullHeartsText;
    }

    public static string MinutesAndSeconds(float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(seconds / 60f), MathF.Floor(seconds % 60f));

    /// <summary>
    /// Moves "LastTime" to the start of the period now counting down, whenever lives were granted.
    /// Left at an older moment, the next start would grant the same periods a second time: the
    /// menu's own unload is not heard (the manager goes with it) and a killed game saves nothing.
    /// </summary>
    private void KeepPeriodStart()
    {
        if (lives >= MaxHearts) return;
        var periodStart = world.Clock.UtcNow.AddSeconds(-(HeartRegenerationTime - nextHeartTime));
        world.Prefs.SetString(PrefKeys.LastTime, LastTimeText.Format(periodStart));
    }

    private void OnSceneUnloaded(Scene scene) => SaveRegenerationStart();

    /// <summary>
    /// Full lives need no reference moment; otherwise the period now counting down is kept, so
    /// leaving the menu or closing the game does not start the next life's five minutes again.
    /// </summary>
    private void SaveRegenerationStart()
    {
        if (lives >= MaxHearts) world.Prefs.DeleteKey(PrefKeys.LastTime);
        else KeepPeriodStart();
    }
}
