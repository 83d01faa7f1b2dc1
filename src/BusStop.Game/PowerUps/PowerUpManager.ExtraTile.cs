using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Game.Board;
using BusStop.Game.Looks;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>Extra tile: the level's spare pad joins the end of the queue, once per level.</summary>
public sealed partial class PowerUpManager
{
    public const float SpareGrowSeconds = 1f;
    public const float SpareStartScale = 2.5f;

    /// <summary>Queue length before the spare pad joined.</summary>
    public int TileListLength;

    public void ExtraTile()
    {
        if (LevelOver) return;
        EndGuide(Level12Tutorial);
        if (ExtraTileCount > 0) CheckCounterOfExtra = false;
        else
        {
            ShowStore(ExtraTileStore, ClaimBtnExtra);
            return;
        }
        if (LevelThings.Instance is not { } level || !SparePadCanJoin(level)) return;
        PowerUpUse.Send(world, PowerUpUse.ExtraTile);
        ExtraTileCount -= 1;
        Prefs.SetInt(PrefKeys.ExtraTilePowerUp, ExtraTileCount);
        if (ExtraTileNum != null) ExtraTileNum.text = ExtraTileCount.ToString();
        SetUsable(ExtraTileBtn, false);
        TileListLength = level.QueueTiles.Count;
        JoinQueue(level, level.ExtraTile!);
        if (ExtraTileCount != 0) return;
        SetUsable(ExtraTileBtn, true);
        ShowEmpty(ExtraTileNum, AddForExtraTile);
        CheckCounterOfExtra = true;
    }

    /// <summary>
    /// The spare pad can join while it is not in the queue and the queue has its usual length:
    /// 5 pads, or 4 on a challenge level. Listed twice, one pad would be called twice.
    /// </summary>
    public static bool SparePadCanJoin(LevelThings level)
    {
        if (level.ExtraTile is not { } spare || level.QueueTiles.Contains(spare)) return false;
        var q = level.QueueTiles.Count;
        return q == OrdinaryQueueLength || (q == OrdinaryQueueLength - 1 && level.challengeLevel);
    }

    private static void JoinQueue(LevelThings level, tile spare)
    {
        var scale = level.QueueTiles.Count > 0 ? level.QueueTiles[0].transform.localScale : Vector3.One;
        level.QueueTiles.Add(spare);
        // Out of the level until now, the pad was kept occupied so no route led onto it.
        if (!spare.gameObject.activeSelf) OpenSparePad(spare, level.QueueTiles.Count);
        // Static scenery is drawn where it stood when it was baked: the pad moves as it grows.
        var looks = spare.gameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.isStatic).ToArray();
        foreach (var r in looks) r.isStatic = false;
        spare.transform.localScale = new Vector3(SpareStartScale);
        spare.transform.Scale(scale, SpareGrowSeconds).OnComplete(() => { foreach (var r in looks) r.isStatic = true; });
    }

    private static void OpenSparePad(tile spare, int number)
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
