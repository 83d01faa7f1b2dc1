/*
 * A press of the extra tile button spends one owned unit and stores the new count, or opens the
 * store when none is owned.
 */
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>Extra tile: the level's spare pad joins the end of the queue, once per level.</summary>
public sealed partial class PowerUpManager
{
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
        // Checked before the count drops, so a press whose pad cannot join costs no unit.
        if (LevelThings.Instance is not { } level || !SparePad.CanJoin(level)) return;
        PowerUpUse.Send(world, PowerUpUse.ExtraTile);
        ExtraTileCount -= 1;
        Prefs.SetInt(PrefKeys.ExtraTilePowerUp, ExtraTileCount);
        if (ExtraTileNum != null) ExtraTileNum.text = ExtraTileCount.ToString();
        SetUsable(ExtraTileBtn, false);
        TileListLength = level.QueueTiles.Count;
        SparePad.Join(level, level.ExtraTile!);
        if (ExtraTileCount != 0) return;
        // From 1 owned the count is now 0, so the button comes back on: its next press opens the
        // store.
        SetUsable(ExtraTileBtn, true);
        ShowEmpty(ExtraTileNum, AddForExtraTile);
        CheckCounterOfExtra = true;
    }
}
