using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The main menu: the hub between the levels, the challenge levels, the tycoon and the park. It
/// shows the next level's number and the cash, starts levels, runs the bus garage and the decal
/// choice, the free cash, the sound and vibration switches and the regional look. Its class-wide
/// <see cref="levelNo"/> tells a level scene which level to play.
/// </summary>
public sealed partial class MainMenuManager : Component
{
    public const int TargetFrameRate = 90;

    /// <summary>The progression number ("LevelNumber") from which the tycoon entry shows.</summary>
    public const int TycoonFromLevelNumber = 4;

    /// <summary>The progression number from which the spinner entry shows.</summary>
    public const int SpinnerFromLevelNumber = 10;

    public const string TycoonLockedText = "Reach\r\nlevel ";
    public const int TycoonUnlockLevel = 5;

    public static MainMenuManager? instance { get => ClassWide.Get<MainMenuManager?>(typeof(MainMenuManager)); set => ClassWide.Set(typeof(MainMenuManager), value); }

    /// <summary>0-based index of the level chosen to play; the level scene reads it.</summary>
    public static int levelNo { get => ClassWide.Get<int>(typeof(MainMenuManager)); set => ClassWide.Set(typeof(MainMenuManager), value); }

    public GameObject? LoadingScreen;
    public GameObject? UiCanvas;
    public GameObject? mainCamera;
    public GameObject? SpinnerButton;
    public GameObject? TycoonButton;
    public GameObject? TycoonButtonDisabled;
    public Text? TycoonButtonDisabledText;
    public Text? CashText;
    public Text? LevelText;
    public List<GameObject> RegionalBg = new();
    public GameObject? Globe;
    public List<GameObject> Regions = new();
    public GameObject? HardLevelBtn;
    public AudioSource? BgMusic;
    public List<string> RegionalMusics = new();
    public GameObject? lockedPanel;
    public GameObject? challengeLevelScreen;

    /// <summary>Element 0 shows while the setting is on, element 1 while it is off.</summary>
    public List<GameObject> SoundToggle = new();
    public List<GameObject> VibrateToggle = new();

    /// <summary>One card per bus: child 1 the "selected" marker, child 2 the lock overlay (its child 0, then 0, the price label).</summary>
    public List<GameObject> BusCards = new();
    public int[] BusPrices = Array.Empty<int>();
    public GameObject? CashWarning;
    public GameObject? notavailable;

    /// <summary>Base of the garage prices.</summary>
    public int BaseCost;

    /// <summary>Exponent of the garage prices.</summary>
    public float CostFactor;

    // Declared with the level scene's economy; the menu uses none of them.
    public int TotalLevelsCount = 103;
    public List<GameObject> EnvCards = new();
    public int[] EnvPrices = Array.Empty<int>();
    public int Contants;
    public float ProgressionFactor;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The menu start, in its ten steps.</summary>
    protected override void Start()
    {
        var prefs = world.Prefs;
        StoreWhenAbsent(PrefKeys.UnlockedLevels, 0);
        StoreWhenAbsent(PrefKeys.Lvl1_Tutorial, 0);
        prefs.SetInt(PrefKeys.LevelNumber, prefs.GetInt(PrefKeys.UnlockedLevels, 0));
        Time.targetFrameRate = TargetFrameRate;
        if (AdsManagerWrapper.Instance is { } ads)
        {
            ads.HideBanner();
            ads.ShowBanner(BannerPosition.BottomCenter);
        }
        garage.GiveFirstBus();
        SetEconomy();
        ShopTutorial.instance?.EnableShopTutorial();
        UpdateStore();
        UpdateRegion();
        ShowTycoonEntry();
        ChangeLevelText();
        ShowLevelTextAfterCompletion();
        SpinnerButton?.SetActive(LevelNumber > SpinnerFromLevelNumber - 1);
        ShowSettingsToggles();
        ShowSavingProblem();
    }

    private int LevelNumber => world.Prefs.GetInt(PrefKeys.LevelNumber, 0);

    /// <summary>The level the PLAY button starts: where the progression stands.</summary>
    public int NextLevelIndex => LevelNumber;

    private void StoreWhenAbsent(string key, int value)
    {
        if (!world.Prefs.HasKey(key)) world.Prefs.SetInt(key, value);
    }

    private void ShowTycoonEntry()
    {
        var open = LevelNumber > TycoonFromLevelNumber - 1;
        TycoonButton?.SetActive(open);
        TycoonButtonDisabled?.SetActive(!open);
        if (TycoonButtonDisabledText != null) TycoonButtonDisabledText.text = TycoonLockedText + TycoonUnlockLevel;
    }

    // After a completion the label shows the finished level's number, and the next one a second later.
    private void ShowLevelTextAfterCompletion()
    {
        if (world.Prefs.GetInt(PrefKeys.LevelCompleted, 0) == 1)
        {
            world.Prefs.SetInt(PrefKeys.LevelCompleted, 0);
            Invoke(nameof(ChangeLevelText), 1f);
            Invoke(nameof(ShowHardLevelBtn), 2f);
        }
        else ShowHardLevelBtn();
    }
}
