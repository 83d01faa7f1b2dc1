using System.Collections;
using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Timing;

namespace BusStop.Game.Board;

/// <summary>
/// A passenger: a figure with a colour number that walks its route tile by tile, turning its
/// body towards the next waypoint, and boards the waiting bus of its colour at the bus door.
/// </summary>
public sealed partial class character : Component
{
    public const string BusDoorTag = "BusDoor";

    public grid_manager? gm_s;
    public bool big;
    public bool body_looking;
    public bool moving;
    public bool moving_tiles;

    /// <summary>Walking speed in world units per second.</summary>
    public float move_speed = 20f;
    public float rotate_speed = 6f;
    public Color col = Color.white;
    public Transform? tr_body;
    public tile? tileStarting_s;
    public tile? tile_s;
    public tile? tar_tile_s;
    public tile? selected_tile_s;

    /// <summary>Guide points: 0 the move waypoint, 1 the look waypoint, 4 the destination marker.</summary>
    public List<Transform> db_moves = new();
    public int max_tiles = 7;
    public int num_tile;
    public GameObject[] skins = Array.Empty<GameObject>();
    public Animator? animator;
    public GameObject? AngryReaction;
    public GameObject? HappyReaction;
    public int color;
    public int skin;
    public List<tile> db_path_lowest_char = new();
    public List<int> db_direction_order_char = new();
    public tile? DefaultPosition;
    public Vector3 MyPoints;
    public bool Onque;
    public tile? DtileStarting_s;
    public tile? Dtile_s;
    public tile? Dtar_tile_s;
    public tile? Dselected_tile_s;
    public Vector3 MyPosition;
    public int MyNumber;

    protected override void Start()
    {
        DtileStarting_s = tileStarting_s;
        Invoke(nameof(CharacterPosition), 3f);
        if (skin >= 0 && skin < skins.Length) animator = skins[skin].GetComponent<Animator>();
    }

    /// <summary>Finds the tile under the passenger with a ray straight down and makes it the starting tile.</summary>
    public void checkTilestanding()
    {
        var ray = new Ray(transform.position, -Vector3.UnitY);
        if (world.Physics.Raycast(ray, out var hit) && hit.collider.GetComponent<tile>() is { } found)
        {
            Log.Info("Standing on tile: " + found.gameObject.name);
            tileStarting_s = found;
        }
        else Log.Info("No tile found beneath the object.");
        DefaultPosition = tileStarting_s;
        SaveOriginalState();
    }

    public void SaveOriginalState()
    {
        DtileStarting_s = tileStarting_s;
        Dtile_s = tile_s;
        Dtar_tile_s = tar_tile_s;
        Dselected_tile_s = selected_tile_s;
    }

    public void ResetOriginalState()
    {
        tileStarting_s = DtileStarting_s;
        tile_s = Dtile_s;
        tar_tile_s = Dtar_tile_s;
        selected_tile_s = Dselected_tile_s;
        if (tileStarting_s != null) tileStarting_s.charHere = true;
    }

    /// <summary>Hides <paramref name="i"/> after 0.1 s.</summary>
    public IEnumerator waitToSit(GameObject i)
    {
        yield return Wait.Seconds(0.1f);
        i.SetActive(false);
    }

    public void CharacterPosition() => MyPosition = transform.position;

    /// <summary>Where the passenger stands on <paramref name="t"/>: the tile, or the centre of its 2x2 block.</summary>
    public Vector3 RestPositionOn(tile t)
    {
        if (!big) return t.transform.position;
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var b in BigFootprint.Tiles(t)) { sum += b.transform.position; n++; }
        return sum / n;
    }

    /// <summary>The destination marker was detached for the walk: it leaves the board with its passenger.</summary>
    protected override void OnDisable() => HideMarker();

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.instance;
        var level = LevelThings.Instance;
        if (other.gameObject.CompareTag(BusDoorTag) && gm != null && level != null
            && color == gm.Waiting.Colour)
        {
            Log.Info("SITING" + gm.CharCount);
            gameObject.SetActive(false);
            gm.GetInBus();
            tile_s?.db_chars.Remove(this);
            if (tileStarting_s != null) tileStarting_s.charHere = false;
            return;
        }
        gameObject.SetActive(false);
    }
}
