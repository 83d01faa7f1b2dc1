using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Game.Board;

namespace BusStop.Game.PowerUps;

/// <summary>One passenger's flight to the bus door, and the tiles it leaves once it has boarded.</summary>
internal static class PassengerFlight
{
    public const float Seconds = 1f;
    public const float Height = 2.5f;

    public static void Launch(PowerUpManager owner, character p, tile door)
    {
        StopWalking(p);
        // Nobody may tap it on its way: sent again, it would be put back on its tile.
        p.gameObject.layer = Layers.Default;
        p.animator?.SetBool("fly", true);
        p.transform.Move(door.transform.position, Seconds);
        if (p.transform.childCount > 0)
            p.transform.GetChild(0).LocalMoveY(Height, Seconds / 2).SetLoops(2, LoopType.Yoyo);
        owner.StartCoroutine(OpenLeftTiles(p));
    }

    /// <summary>A passenger walking when it takes off (a queue walker whose colour's bus has come) stops walking.</summary>
    private static void StopWalking(character p)
    {
        if (!p.moving) return;
        p.moving = false;
        p.moving_tiles = false;
        p.body_looking = false;
        p.animator?.SetBool("Run", false);
        if (p.db_moves.Count > 4) p.db_moves[4].gameObject.SetActive(false);
    }

    /// <summary>
    /// Boarding frees the tile the passenger stood on; its neighbours may then route through it,
    /// as they may through a tile a walker has left. A big passenger leaves its whole block.
    /// </summary>
    private static IEnumerator OpenLeftTiles(character p)
    {
        var left = p.tileStarting_s;
        if (left is null) yield break;
        var block = p.big ? BigFootprint.Tiles(left).ToArray() : new[] { left };
        yield return Wait.Until(() => !p.gameObject.activeSelf);
        foreach (var t in block) t.charHere = false;
        foreach (var t in block) t.Check_wallsNeighbours();
    }
}
