using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Board.Cells;
using BusStop.Game.Levels;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// A level: its board, bus order, bus-door tile, queue tiles, breakable blocks and camera values.
/// The level object created last is the one being played (<see cref="Instance"/>).
/// </summary>
public sealed partial class LevelThings : Component
{
    public static LevelThings? Instance { get => ClassWide.Get<LevelThings?>(typeof(LevelThings)); set => ClassWide.Set(typeof(LevelThings), value); }

    public bool challengeLevel;
    public List<GameObject> tileBlocks = new();
    public grid_manager? Grid;
    public bool ChangeCameraSetting;
    public float projectionSize;
    public Transform? referencePosition;

    /// <summary>Colour numbers of the buses in the order they come.</summary>
    public int[] BusIds = Array.Empty<int>();
    public tile? BusDoorTile;
    public List<tile> QueueTiles = new();
    public List<tile> TilesBackup = new();
    public List<GameObject> Buses = new();
    public float camsize = 15.08f;
    public tile? ExtraTile;
    public int Currentbus;
    public GameObject? busesToLoad;
    public int busesCount;

    /// <summary>The level file this level was built from: its fixed layout, which the hint's search reads.</summary>
    public LevelData? Layout;

    /// <summary>The level's name, for the window title and logs.</summary>
    public string levelName = "";

    protected override void Awake()
    {
        Instance = this;
        CurrentIDUpdate();
    }

    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        if (challengeLevel) gm?.RestartBtn?.SetActive(false);
        TilesCount(0);
        if (gm != null) MuteBackgroundMusic(gm, !EventLogs.bgMusicOn);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void CurrentIDUpdate() => Currentbus = GameManager.instance?.BusCount ?? 0;

    /// <summary>Drops broken (hidden) blocks and updates the hammer.</summary>
    public void TilesCount(int tilesCount)
    {
        tileBlocks = tileBlocks.Where(b => b.activeInHierarchy).ToList();
        GameManager.instance?.Powers?.BlocksCounted(tilesCount, tileBlocks.Count == 0);
    }

    /// <summary>Shows (1) or hides (0) the aiming hints on every block.</summary>
    public void HandIndications(int state)
    {
        if (tileBlocks.Count == 0) return;
        var blocks = tileBlocks.Select(b => b.GetComponent<BreakableTilesReferences>()).OfType<BreakableTilesReferences>().ToList();
        foreach (var block in blocks) block.fingerAnimation?.SetActive(state == 1);
        foreach (var block in blocks) block.PlayPointParticles(state);
    }

    public void ResetQueTiles()
    {
        QueueTiles.Clear();
        QueueTiles.AddRange(TilesBackup);
    }

    private static void MuteBackgroundMusic(GameManager gm, bool mute)
    {
        foreach (var source in new[] { gm.Bg_Park, gm.Bg_Beach, gm.Bg_City })
            if (source != null) source.mute = mute;
    }
}
