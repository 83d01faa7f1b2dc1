using BusStop.Game.Services;
using System.Numerics;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>
/// The game manager of a level scene: picks and starts the level, dispatches tapped passengers
/// to the bus door or the queue, seats them, and changes buses until the last one has left.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int Seats = 3;
    public const int TargetFrameRate = 90;

    public static GameManager? instance { get => ClassWide.Get<GameManager?>(typeof(GameManager)); set => ClassWide.Set(typeof(GameManager), value); }

    public LevelThings? LevelToLoad;
    public int BusCount;
    public int CharCount;
    public int BusIndex;
    public Transform? busStartPos;
    public grid_manager? grid;
    public AudioSource? Nice;

    public SceneLevels Levels = SceneLevels.None;
    public int currentLevel;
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
    public List<GameObject> Envs = new();
    public GameObject? LevelOneTutorial;

    /// <summary>The plain outcome banner shown when the level is won or lost.</summary>
    public GameObject? OutcomeBanner;
    public Text? OutcomeText;

    protected override void Awake()
    {
        instance = this;
        Time.targetFrameRate = TargetFrameRate;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The stored garage bus number; a number no bus set knows is read as bus 0 and reported.</summary>
    public static int GarageBus(World world)
    {
        var stored = world.Prefs.GetInt(Services.PrefKeys.Bus, 0);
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
    internal int WaitingColour =>
        LevelToLoad is { } l && BusCount < l.BusIds.Length ? l.BusIds[BusCount] : -1;
}
