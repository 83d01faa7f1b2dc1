using System.Collections;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;
using BusStop.Game.Board.Cells;
using BusStop.Game.Kit;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>
/// The game manager of a level scene: picks and starts the level, dispatches tapped passengers
/// to the bus door or the queue, seats them, and changes buses until the last one has left; then
/// ends the level and runs the level screen's buttons. It carries the level's state and the
/// operations the scenes and the other rooms call; each concern's rules live in a class it owns.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int Seats = WaitingBus.Seats;
    public const int TargetFrameRate = 90;

    /// <summary>The level index (within its scene) whose start may show the rating prompt.</summary>
    public const int RatingPromptLevel = 4;

    public static GameManager? instance { get => ClassWide.Get<GameManager?>(typeof(GameManager)); set => ClassWide.Set(typeof(GameManager), value); }

    // The state of the level being played: set by the classes the manager owns (the start, the
    // dispatch, the bus change); the waiting bus's counters change only in Waiting.

    /// <summary>The level being played, placed by the start.</summary>
    public LevelThings? LevelToLoad { get; internal set; }

    /// <summary>The bus at the stop and its seats.</summary>
    public WaitingBus Waiting { get; }

    /// <summary>The powers acting on the board (the level's power-ups), set by the scene builder; none on a plain board.</summary>
    public IBoardPowers? Powers { get; set; }

    /// <summary>Index into the level's bus list of the waiting bus.</summary>
    public int BusCount => Waiting.Number;

    /// <summary>Passengers of the waiting bus's colour sent off since it arrived.</summary>
    public int CharCount => Waiting.SetOff;

    /// <summary>Passengers seated in the waiting bus.</summary>
    public int BusIndex => Waiting.Seated;

    /// <summary>The board of the level being played.</summary>
    public grid_manager? grid { get; internal set; }

    /// <summary>The level's tunnels, found when a reverse is carried out.</summary>
    public Tunnel[] tunnels { get; internal set; } = Array.Empty<Tunnel>();

    /// <summary>Index of the level being played within this scene's levels.</summary>
    public int currentLevel { get; internal set; }

    // Scene data, set by the scene builder.

    public Transform? busStartPos;
    public AudioSource? Nice;
    public SceneLevels Levels = SceneLevels.None;
    public int TotalLevelsCount = 90;
    public Transform? LevelParent;
    public Vector3 LevelLoadStartPosition;
    public Camera? cam;
    public Camera? mainCamera;
    public Text? LevelNo;
    public GameObject? RestartBtn;
    public AudioSource? Bg_Park;
    public AudioSource? Bg_Beach;
    public AudioSource? Bg_City;
    public List<GameObject> SoundToggle = new();
    public List<GameObject> VibrateToggle = new();
    public List<GameObject> MusicToggle = new();
    public List<GameObject> EffectsToggle = new();
    public List<GameObject> Envs = new();
    public GameObject? LevelOneTutorial;

    private readonly LevelStart start;
    private readonly PassengerDispatch dispatch;
    private readonly BusChange busChange;
    private readonly LevelOutcome outcome = new();
    private readonly LevelScreenPanels panels;
    private readonly LevelExits exits;
    private readonly LevelRewards rewards;
    private readonly ChallengeOutcome challenge;
    private readonly LevelEnd end;

    public GameManager()
    {
        Waiting = new WaitingBus(() => LevelToLoad?.BusIds ?? Array.Empty<int>());
        start = new LevelStart(this);
        dispatch = new PassengerDispatch(this);
        busChange = new BusChange(this);
        panels = new LevelScreenPanels(this, outcome);
        exits = new LevelExits(this, outcome, panels);
        rewards = new LevelRewards(this, exits);
        challenge = new ChallengeOutcome(this, outcome, panels, exits, rewards);
        end = new LevelEnd(this, outcome, panels, rewards, challenge);
    }

    public bool levelWon => outcome.Won;
    public bool levelLost => outcome.Lost;

    protected override void Awake()
    {
        instance = this;
        Time.targetFrameRate = TargetFrameRate;
    }

    protected override void Start() => start.Run();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnApplicationQuit()
    {
        rewards.PayUncollectedReward();
        exits.EndChallengeMode();
    }

    // Dispatch and boarding.

    /// <summary>Sends the passenger to the bus door, to the first free queue tile, or back (a reverse); loses the level when the queue is full.</summary>
    public void CheckNMove(character _char) => dispatch.Send(_char);

    /// <summary>The first queue tile nobody stands on or walks to, or null.</summary>
    public tile? WaitQueue() => dispatch.FirstFreeQueueTile();

    /// <summary>Tapped passengers that wait for the bus change to end, in the order of their taps.</summary>
    public IReadOnlyList<character> HeldTaps => dispatch.Held;

    /// <summary>A passenger has come to rest on a queue tile; it is called if its bus is already waiting.</summary>
    public void ReachedQueue(character p) => dispatch.ReachedQueue(p);

    /// <summary>A passenger of the waiting bus's colour takes the next seat; the third sends the bus away.</summary>
    public void GetInBus() => dispatch.Board();

    public IEnumerator DelayForInput()
    {
        yield return Wait.Seconds(3f);
        Powers?.BoardSettled();
    }

    /// <summary>A queued passenger of the waiting bus's colour is sent on to it.</summary>
    internal void CallFromQueue(character p) => dispatch.CallFromQueue(p);

    // The bus change. Its routines keep these names: a bus change under way is asked for by them.

    public IEnumerator changeBus()
    {
        yield return busChange.Run();
    }

    public IEnumerator CheckInQueue()
    {
        yield return busChange.CallQueue();
    }

    public void PlayIdleBus() => busChange.PlayIdleBus();

    public void NextBusSound() => PlayIdleBus();

    public void ButtonsOnDelay() => Powers?.ButtonsBack();

    // The outcome and the level screen's buttons.

    public void LevelComplete() => end.Complete();

    public void LevelFail() => end.Fail();

    /// <summary>Collects the reward and returns to the main menu.</summary>
    public void NextLevel() => rewards.Collect();

    /// <summary>Asks for a rewarded advert that pays the reward twice; without one, says so.</summary>
    public void NextLevelReward() => rewards.AskForDoubleReward();

    /// <summary>Reward of the double-reward advert: twice the reward, once.</summary>
    public void WatchVideoReward() => rewards.PayDoubleReward();

    public void Restart() => exits.Restart();

    public void GiveUp() => exits.GiveUp();

    public void Skip_lvl_byAD() => exits.SkipByAdvert();

    public void SkipLvl() => exits.Skip();

    /// <summary>What the level shows of a skip paid for an advert.</summary>
    public void LeaveSkipped() => exits.LeaveSkipped();

    public void RestartUsingRewd() => challenge.RestartByAdvert();

    public void RestartTest() => challenge.PlayAgain();

    public void ChallengeLevelSkip() => challenge.Skip();

    public void LoadMainMenu() => exits.HideAndLeave(SceneNames.MainMenu);

    public void GotMainMenu() => exits.GoToMainMenuAtOnce();

    public void LoadMetaGame() => exits.HideAndLeave(SceneNames.ArcadeGame);

    public void BusDecalPack(int decalNo) => exits.ChooseDecal(decalNo);

    public void ChallengeLevelsScreen(bool state) => challengeLevelScreen?.SetActive(state);

    /// <summary>Closes the notice of a missing scene and gives the level back to the player.</summary>
    public void CloseComingSoon() => panels.CloseComingSoon();

    /// <summary>Starts the highest unlocked level, standing in for the main menu's play button.</summary>
    public void PlayNextUnlockedLevel() => exits.PlayNextUnlockedLevel();

    /// <summary>Prices of the garage buses and environments, written into their cards.</summary>
    public void SetEconomy()
    {
        BusPrices = GaragePrices.Buses(BusPrices, BusCards.Count, CostFactor, BaseCost);
        EnvPrices = GaragePrices.Environments(EnvPrices, EnvCards.Count, CostFactor, BaseCost);
        PriceTag.Write(BusCards, BusPrices, PriceTag.OnBusCard);
        PriceTag.Write(EnvCards, EnvPrices, PriceTag.OnEnvironmentCard);
        for (var i = 1; i < BusCards.Count; i++)
            if (world.Prefs.GetInt(PrefKeys.BusStatus(i), 0) == 1) PriceTag.Mark(BusCards[i], PriceTag.OnBusCard, GameText.Get("Owned"), Palette.Won);
        // Nothing in the game sells or earns the other environments yet: no price where nothing can buy.
        for (var i = 1; i < EnvCards.Count; i++) PriceTag.Mark(EnvCards[i], PriceTag.OnEnvironmentCard, GameText.Get("NotOnSaleYet"), Palette.ButtonQuiet);
    }

    public void ToggleSound() => SettingSwitches.ToggleSound(world, SoundToggle);

    public void ToggleVibration() => SettingSwitches.ToggleVibration(world, VibrateToggle);

    public void ToggleMusic() => SettingSwitches.ToggleMusic(world, MusicToggle);

    public void ToggleEffects() => SettingSwitches.ToggleSoundEffects(world, EffectsToggle);

    /// <summary>Opens <paramref name="URL"/> in the browser; anything but an http or https address is refused and logged.</summary>
    public void LinkOpen(string URL) => WebLink.Open(world, URL);

    /// <summary>Shows the rating prompt at the start of the fifth level of a scene, once per installation.</summary>
    public void Show_Rateus()
    {
        var shown = world.Prefs.GetInt(PrefKeys.Show_Rateus, 0);
        if (shown != 0 || currentLevel != RatingPromptLevel) return;
        StartCoroutine(ShowRatingPromptAfterAdvert());
        Log.Info(shown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "///////////////////");
    }

    // The level's start may bring an app-open advert; the prompt waits until it has closed.
    private IEnumerator ShowRatingPromptAfterAdvert()
    {
        yield return AdvertCover.UntilClosed();
        RateUs?.SetActive(true);
    }

    // The buses of the level.

    /// <summary>The stored garage bus number; a number no bus set knows is read as bus 0 and reported.</summary>
    public static int GarageBus(World world)
    {
        var stored = world.Prefs.GetInt(PrefKeys.Bus, 0);
        if (stored is >= 0 and < PrefKeys.GarageBusCount) return stored;
        world.Log.Warning($"Stored garage bus {stored} does not exist; using bus 0.");
        return 0;
    }

    /// <summary>The bus record of a colour number for the stored garage bus.</summary>
    internal BusThings.Bus? RecordOf(int colour)
    {
        var buses = LevelToLoad?.Buses;
        if (buses is null || colour < 0 || colour >= buses.Count) return null;
        return buses[colour].GetComponent<BusThings>()?.Record(GarageBus(world));
    }

    internal GameObject? BusObject(int colour)
    {
        var buses = LevelToLoad?.Buses;
        return buses != null && colour >= 0 && colour < buses.Count ? buses[colour] : null;
    }

    /// <summary>Colour of the waiting bus, or -1 once the last bus has left.</summary>
    internal int WaitingColour => Waiting.Colour;
}
