using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The main menu: the hub between the levels, the challenge levels, the tycoon and the park. It
/// starts levels and carries the names the scene and the other rooms call; each concern with state
/// of its own lives in a class it owns: the hub's entries (<see cref="HubEntries"/>), the garage
/// (<see cref="MenuGarage"/>), the ways out (<see cref="MenuSceneChange"/>), the regional look
/// (<see cref="MenuRegion"/>), the switches (<see cref="MenuSwitches"/>) and the saving notice
/// (<see cref="SavingNotice"/>). Its class-wide <see cref="levelNo"/> tells a level scene which
/// level to play.
/// </summary>
public sealed class MainMenuManager : Component
{
    public const int TargetFrameRate = 90;

    public const int TycoonFromLevelNumber = HubEntries.TycoonFromLevelNumber;
    public const int TycoonUnlockLevel = HubEntries.TycoonUnlockLevel;

    public static MainMenuManager? instance { get => ClassWide.Get<MainMenuManager?>(typeof(MainMenuManager)); set => ClassWide.Set(typeof(MainMenuManager), value); }

    /// <summary>0-based index of the level chosen to play; the level scene reads it.</summary>
    public static int levelNo { get => ClassWide.Get<int>(typeof(MainMenuManager)); set => ClassWide.Set(typeof(MainMenuManager), value); }

    private readonly MenuGarage garage;
    private readonly MenuSceneChange sceneChange;
    private readonly MenuRegion region;
    private readonly MenuSwitches switches;
    private readonly SavingNotice savingNotice = new();
    private readonly HubEntries entries = new();

    public MainMenuManager()
    {
        World World() => world;
        garage = new MenuGarage(World);
        sceneChange = new MenuSceneChange(World);
        region = new MenuRegion(World);
        switches = new MenuSwitches(World);
    }

    public GameObject? lockedPanel;

    /// <summary>The locked notice's message, which names the level to finish.</summary>
    public Text? lockedMessage;
    public GameObject? challengeLevelScreen;
    public GameObject? notavailable;

    /// <summary>The power-up reward panel, when the menu shows one.</summary>
    public GameObject? PowerRewardPanel;

    // Declared with the level scene's economy; the menu uses none of them.
    public int TotalLevelsCount = 103;
    public List<GameObject> EnvCards = new();
    public int[] EnvPrices = Array.Empty<int>();
    public int Contants;
    public float ProgressionFactor;

    public GameObject? SpinnerButton { get => entries.SpinnerButton; set => entries.SpinnerButton = value; }
    public GameObject? TycoonButton { get => entries.TycoonButton; set => entries.TycoonButton = value; }
    public GameObject? TycoonButtonDisabled { get => entries.TycoonButtonDisabled; set => entries.TycoonButtonDisabled = value; }
    public Text? TycoonButtonDisabledText { get => entries.TycoonButtonDisabledText; set => entries.TycoonButtonDisabledText = value; }
    public Text? LevelText { get => entries.LevelText; set => entries.LevelText = value; }
    public GameObject? HardLevelBtn { get => entries.HardLevelBtn; set => entries.HardLevelBtn = value; }

    public GameObject? LoadingScreen { get => sceneChange.LoadingScreen; set => sceneChange.LoadingScreen = value; }
    public GameObject? UiCanvas { get => sceneChange.UiCanvas; set => sceneChange.UiCanvas = value; }
    public GameObject? mainCamera { get => sceneChange.mainCamera; set => sceneChange.mainCamera = value; }
    public GameObject? ComingSoon { get => sceneChange.ComingSoon; set => sceneChange.ComingSoon = value; }
    public Text? ComingSoonText { get => sceneChange.ComingSoonText; set => sceneChange.ComingSoonText = value; }
    public GameObject? LinkNotice { get => sceneChange.LinkNotice; set => sceneChange.LinkNotice = value; }
    public Text? LinkAddress { get => sceneChange.LinkAddress; set => sceneChange.LinkAddress = value; }

    public List<GameObject> RegionalBg => region.RegionalBg;
    public List<GameObject> Regions => region.Regions;
    public List<string> RegionalMusics => region.RegionalMusics;
    public GameObject? Globe { get => region.Globe; set => region.Globe = value; }
    public AudioSource? BgMusic { get => region.BgMusic; set => region.BgMusic = value; }

    public List<GameObject> SoundToggle { get => switches.SoundToggle; set => switches.SoundToggle = value; }
    public List<GameObject> VibrateToggle { get => switches.VibrateToggle; set => switches.VibrateToggle = value; }
    public List<GameObject> MusicToggle { get => switches.MusicToggle; set => switches.MusicToggle = value; }
    public List<GameObject> EffectsToggle { get => switches.EffectsToggle; set => switches.EffectsToggle = value; }

    public List<GameObject> BusCards => garage.BusCards;
    public int[] BusPrices => garage.BusPrices;
    public int BaseCost { get => garage.BaseCost; set => garage.BaseCost = value; }
    public float CostFactor { get => garage.CostFactor; set => garage.CostFactor = value; }
    public Text? CashText { get => garage.CashText; set => garage.CashText = value; }
    public GameObject? CashWarning { get => garage.CashWarning; set => garage.CashWarning = value; }
    public GarageShowroom? showroom { get => garage.showroom; set => garage.showroom = value; }

    public GameObject? SavingProblemPanel { get => savingNotice.SavingProblemPanel; set => savingNotice.SavingProblemPanel = value; }
    public Text? SavingProblemText { get => savingNotice.SavingProblemText; set => savingNotice.SavingProblemText = value; }
    public GameObject? UnreadableSavePanel { get => savingNotice.UnreadablePanel; set => savingNotice.UnreadablePanel = value; }
    public Text? UnreadableSaveText { get => savingNotice.UnreadableText; set => savingNotice.UnreadableText = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The menu start, in its ten steps.</summary>
    protected override void Start()
    {
        var prefs = world.Prefs;
        LevelUnlock.MendUnlocked(prefs, Log);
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
        // Paid as its own screen would have: on top of the 100 a new player is shown.
        OwedLevelReward.PayIfOwed(prefs, Log);
        OwedGachaReward.PayIfOwed(prefs, Log);
        SetEconomy();
        ShopTutorial.instance?.EnableShopTutorial();
        UpdateStore();
        UpdateRegion();
        entries.ShowOpenedEntries(LevelNumber);
        ChangeLevelText();
        ShowLevelTextAfterCompletion();
        switches.Show();
        savingNotice.Show(prefs);
    }

    /// <summary>What the locked notice says: the level, numbered from 1, that opens the next one.</summary>
    public static string LockedLevelMessage(int levelToFinish) => GameText.Format("FinishLevelFirst", levelToFinish);

    /// <summary>The level the PLAY button starts: where the progression stands.</summary>
    public int NextLevelIndex => LevelNumber;

    /// <summary>Starts the level with the 0-based index <paramref name="levelNumber"/>, or the pending challenge level.</summary>
    public void PlayGame(int levelNumber)
    {
        levelNo = levelNumber;
        var prefs = world.Prefs;
        if (levelNumber > prefs.GetInt(PrefKeys.UnlockedLevels, 0))
        {
            if (lockedMessage != null) lockedMessage.text = LockedLevelMessage(prefs.GetInt(PrefKeys.UnlockedLevels, 0) + 1);
            lockedPanel?.SetActive(true);
            return;
        }
        if (LivesGate.Refuses(world)) return;
        if (ChallengeState.Waiting(prefs, Log))
        {
            prefs.SetInt(PrefKeys.isChallengeMode, 1);
            prefs.SetInt(PrefKeys.ChallengeLevel, ChallengeState.Unlocked(prefs, Log) - 1);
            sceneChange.Leave(SceneNames.GameplayChallenge, async: false);
            return;
        }
        sceneChange.Leave(LevelScene(levelNumber, world.Random), async: true);
    }

    /// <summary>The level scene that holds level <paramref name="levelNumber"/> (see <see cref="LevelScenes"/>).</summary>
    public static string LevelScene(int levelNumber, IRandom random) => LevelScenes.For(levelNumber, random);

    public void PlayTycoon() => LoadScene(SceneNames.IdleTycoon);

    /// <summary>Goes to the walk-around park behind the loading screen.</summary>
    public void LoadMetaGame() => sceneChange.Leave(SceneNames.ArcadeGame, async: false);

    /// <summary>Shows (<paramref name="state"/> true) or hides the challenge-level screen.</summary>
    public void ChallengeLevelsScreen(bool state) => challengeLevelScreen?.SetActive(state);

    /// <summary>Loads a scene of the menu's side entries at once, or says it is not in this version.</summary>
    public void LoadScene(string scene) => sceneChange.Load(scene);

    /// <summary>Says that a part of the game (a scene, the spinner) is not in this version yet.</summary>
    public void ShowComingSoon(string what) => sceneChange.ShowComingSoon(what);

    /// <summary>Writes the garage prices: bus 1 costs 250, the others follow the level economy's rule.</summary>
    public void SetEconomy() => garage.SetEconomy();

    /// <summary>Shows which buses are owned and chosen, and the cash.</summary>
    public void UpdateStore() => garage.UpdateStore();

    /// <summary>Selects bus <paramref name="i"/>, buying it first when it is not owned and the cash suffices.</summary>
    public void ChangeBus(int i)
    {
        if (!garage.Select(i)) return;
        var prefs = world.Prefs;
        if (prefs.GetInt(PrefKeys.ShopTutorialOnGoing, 0) != 1) return;
        ShopTutorial.instance?.BusSelection();
        ShopTutorial.instance?.DisableTutorial();
        world.Scenes.LoadScene(world.Scenes.activeScene.buildIndex);
        prefs.SetInt(PrefKeys.ShopTutorialOnGoing, 0);
    }

    /// <summary>
    /// Chooses door decal <paramref name="decalNo"/> and shows it on the garage's bus in place: a
    /// reload of the menu would close the garage and bring the menu's start (the daily wheel) again.
    /// </summary>
    public void BusDecalPack(int decalNo)
    {
        world.Prefs.SetInt(PrefKeys.CurrentDecal, decalNo);
        UpdateStore();
    }

    /// <summary>The stored garage bus (see <see cref="BusGarage.Chosen"/>).</summary>
    public int ChosenBus() => garage.Chosen;

    public bool Owns(int bus) => garage.Owns(bus);

    /// <summary>Offers 200 cash for a rewarded advert. Without an advert facade nothing happens.</summary>
    public void FreeCoin()
    {
        if (AdsManagerWrapper.Instance is not { } ads || !ads.IsRewardedVideoAvailable())
        {
            // With no advert to watch the button still answers, with the "no video" notice.
            notavailable?.SetActive(true);
            return;
        }
        var prefs = world.Prefs;
        ads.ShowRewardedVideo(() => MenuGarage.PayFreeCash(prefs), UpdateStore, "FreeCoins", LevelNumber + 1, false);
    }

    /// <summary>Reward of the free-cash advert.</summary>
    public void FreeCoinReward()
    {
        MenuGarage.PayFreeCash(world.Prefs);
        UpdateStore();
    }

    public void ToggleSound() => switches.ToggleSound();

    public void ToggleVibration() => switches.ToggleVibration();

    public void ToggleMusic() => switches.ToggleMusic();

    public void ToggleEffects() => switches.ToggleEffects();

    /// <summary>
    /// Opens <paramref name="URL"/> in the browser; anything but an http or https address is refused
    /// and logged. Where the desktop cannot open it, the address is shown for the player to copy.
    /// </summary>
    public void LinkOpen(string URL)
    {
        if (WebLink.Open(world, URL) || !WebAddress.TryParse(URL, out var address)) return;
        sceneChange.ShowLink(address);
    }

    /// <summary>Closes the power-up reward panel and shows the banner again at the bottom centre.</summary>
    public void RewardPanelOff()
    {
        PowerRewardPanel?.SetActive(false);
        AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
    }

    /// <summary>Music, background, region and globe of the tycoon's current area.</summary>
    public void UpdateRegion() => region.Show();

    /// <summary>The next level's number in two digits; while "LevelCompleted" is 1 the finished level's.</summary>
    public void ChangeLevelText() => entries.ShowLevelText(world.Prefs);

    /// <summary>Shows the pending challenge level's entry; otherwise leaves it as it is.</summary>
    public void ShowHardLevelBtn() => entries.ShowChallengeEntry(world.Prefs, Log);

    private int LevelNumber => world.Prefs.GetInt(PrefKeys.LevelNumber, 0);

    private void StoreWhenAbsent(string key, int value)
    {
        if (!world.Prefs.HasKey(key)) world.Prefs.SetInt(key, value);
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
