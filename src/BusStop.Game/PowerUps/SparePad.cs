using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Board;
using BusStop.Game.Looks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The level's spare pad, which the extra tile adds to the end of the queue: when it may join,
/// and how it joins (it opens, takes its number and grows into place).
/// </summary>
public static class SparePad
{
    /// <summary>Pads of a normal level's queue; a challenge level has one fewer.</summary>
    public const int OrdinaryQueueLength = 5;

    public const float GrowSeconds = 1f;
    public const float StartScale = 2.5f;

    /// <summary>
    /// The spare pad can join while it is not in the queue and the queue has its usual length:
    /// 5 pads, or 4 on a challenge level. Listed twice, one pad would be called twice.
    /// </summary>
    public static bool CanJoin(LevelThings level)
    {
        if (level.ExtraTile is not { } spare || level.QueueTiles.Contains(spare)) return false;
        var q = level.QueueTiles.Count;
        return q == OrdinaryQueueLength || (q == OrdinaryQueueLength - 1 && level.challengeLevel);
    }

    public static void Join(LevelThings level, tile spare)
    {
        var scale = level.QueueTiles.Count > 0 ? level.QueueTiles[0].transform.localScale : Vector3.One;
        level.QueueTiles.Add(spare);
        // Out of the level until now, the pad was kept occupied so no route led onto it.
        if (!spare.gameObject.activeSelf) Open(spare, level.QueueTiles.Count);
        // Static scenery is drawn where it stood when it was baked: the pad moves as it grows.
        var looks = spare.gameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.isStatic).ToArray();
        foreach (var r in looks) r.isStatic = false;
        spare.transform.localScale = new Vector3(StartScale);
        spare.transform.Scale(scale, GrowSeconds).OnComplete(() => { foreach (var r in looks) r.isStatic = true; });
    }

    private static void Open(tile spare, int number)
    {
        spare.gameObject.SetActive(true);
        spare.charHere = false;
        spare.Check_wallsNeighbours();
        spare.transform.Find("Plus")?.gameObject.SetActive(false);
        var label = spare.world.CreateObject("Number", spare.transform).AddComponent<WorldLabel>();
        label.transform.localPosition = new Vector3(0, 0.1f, 0.55f);
        label.text = number.ToString();
        label.color = Palette.PadRim;
        label.size = 40f;
        label.outline = Color.clear;
    }
}
