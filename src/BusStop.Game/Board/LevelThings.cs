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
    /// <summary>
    /// Shows (1) or hides (0) the hands over the blocks. Shown for a passenger the player found
    /// stuck, they point only at the blocks whose breaking gives it a way to the door, where
    /// there are such; otherwise at every block.
    /// </summary>
    public void HandIndications(int state)
    {
        if (tileBlocks.Count == 0) return;
        var stuck = raycastTouch.instance?.LastInputCharacter?.GetComponent<character>();
        var freeing = state == 1 && stuck != null ? BlocksThatFree(stuck) : [];
        var blocks = tileBlocks.Select(b => b.GetComponent<BreakableTilesReferences>()).OfType<BreakableTilesReferences>().ToList();
        foreach (var block in blocks)
        {
            var pointed = state == 1 && (freeing.Count == 0 || freeing.Contains(block.gameObject));
            block.fingerAnimation?.SetActive(pointed);
            block.PlayPointParticles(pointed ? 1 : 0);
        }
    }

    /// <summary>The standing blocks whose breaking alone opens a way from <paramref name="stuck"/> to the bus door.</summary>
    public List<GameObject> BlocksThatFree(character stuck)
    {
        var standing = tileBlocks.Where(b => b.activeInHierarchy && b.transform.parent?.gameObject.GetComponent<tile>() != null).ToList();
        var blocked = standing.Select(b => b.transform.parent!.gameObject.GetComponent<tile>()!).ToHashSet();
        if (stuck.tileStarting_s is not { } start || BusDoorTile is not { } door || HasWay(start, door, blocked, null)) return [];
        return standing.Where(b => HasWay(start, door, blocked, b.transform.parent!.gameObject.GetComponent<tile>())).ToList();
    }

    /// <summary>Whether <paramref name="p"/> has a way through free tiles to the bus door now.</summary>
    public bool CanReachDoor(character p)
    {
        var blocked = tileBlocks.Where(b => b.activeInHierarchy).Select(b => b.transform.parent?.gameObject.GetComponent<tile>()).OfType<tile>().ToHashSet();
        return p.tileStarting_s is not { } start || BusDoorTile is not { } door || HasWay(start, door, blocked, null);
    }

    // Through free tiles (no passenger, no block but the one broken) from the passenger's tile to the door.
    private static bool HasWay(tile start, tile door, HashSet<tile> blocked, tile? broken)
    {
        var seen = new HashSet<tile> { start };
        var next = new Queue<tile>([start]);
        while (next.Count > 0)
        {
            var at = next.Dequeue();
            if (at == door) return true;
            for (var d = 0; d < 4; d++)
            {
                if (at.Neighbour(d) is not { } n || !seen.Add(n)) continue;
                var free = n == broken || (!blocked.Contains(n) && (!n.charHere || n == door));
                if (free) next.Enqueue(n);
            }
        }
        return false;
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
