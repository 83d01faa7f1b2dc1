using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The four power-ups of a level scene (reverse, fly, extra tile, hammer): their counts and
/// buttons, the unlock sequences at fixed points of the progression, the store panels that sell
/// more for cash or an advert, and what reverse, fly and extra tile do to the board. The fields
/// of each power-up's slot are in <c>PowerUpManager.Slots.cs</c>; each concern has its own file.
/// </summary>
public sealed partial class PowerUpManager : Component
{
    /// <summary>Cash a coin claim costs.</summary>
    public const int Price = 600;

    public static PowerUpManager? Instance { get => ClassWide.Get<PowerUpManager?>(typeof(PowerUpManager)); set => ClassWide.Set(typeof(PowerUpManager), value); }

    public GameObject? PowerRewardPanel;

    /// <summary>The reward panel's elements: [0] reverse, [1] extra tile, [2] fly.</summary>
    public GameObject[] RewardPanel = Array.Empty<GameObject>();
    public GameObject? hammerRwdReceived;
    public Text? Cashbar;
    public GameObject? blackbg;
    public AudioSource? locksound;
    public GameObject? canvas;

    /// <summary>The notice that no advert can be watched right now, shown over the store.</summary>
    public GameObject? NoVideoPanel;

    /// <summary>True while the fly unlock of this scene runs.</summary>
    public bool tut1;

    /// <summary>True after the reverse unlock in this scene.</summary>
    public bool ReverseUseTutorail;

    protected override void Awake()
    {
        Instance = this;
        CheckCounter = CheckCounterOfExtra = CheckCounterOfFly = true;
    }

    protected override void OnEnable()
    {
        if (!Prefs.HasKey(PrefKeys.HammerPower)) Prefs.SetInt(PrefKeys.HammerPower, PrefKeys.HammerPower.Default);
        if (!Prefs.HasKey(PrefKeys.FirstTimeUnlock)) Prefs.SetInt(PrefKeys.FirstTimeUnlock, 0);
    }

    protected override void Start()
    {
        ApplyStartupRules();
        // The extra tile starts as the buttons' refresh would leave it: off where the spare pad cannot join.
        SetUsable(ExtraTileBtn, LevelThings.Instance is { } level && SparePad.CanJoin(level));
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void SetUsable(Button? button, bool usable)
    {
        if (button != null) button.interactable = usable;
    }

    private Engine.Storage.PrefStore Prefs => world.Prefs;

    /// <summary>N: the stored progression number.</summary>
    private int ProgressionNumber => Prefs.GetInt(PrefKeys.LevelNumber, 0);

    /// <summary>I: the index of the level within its scene.</summary>
    private static int LevelIndex => GameManager.instance?.currentLevel ?? 0;

    /// <summary>A won or lost level takes no more board taps and no power-up uses.</summary>
    private static bool LevelOver => GameManager.instance is { } gm && (gm.levelWon || gm.levelLost);

    private static void BlockBoard()
    {
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
    }

    // A finished level keeps the board blocked, whatever timer or panel asks to release it.
    private static void ReleaseBoard()
    {
        if (raycastTouch.instance != null && !LevelOver) raycastTouch.instance.InputCheck = false;
    }

    private static void Show(GameObject? go, bool shown) => go?.SetActive(shown);
}
