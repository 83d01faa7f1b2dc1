using BusStop.Game.Board;
using BusStop.Game.Kit;

namespace BusStop.Game.PowerUps;

/// <summary>Extra tile: the level's spare pad joins the end of the queue, once per level.</summary>
public sealed class ExtraTilePowerUp
{
    private readonly PowerUpManager slots;
    private readonly PowerUpStock stock;
    private readonly PowerUpStore store;
    private readonly PowerUpGuides guides;

    public ExtraTilePowerUp(PowerUpManager slots, PowerUpStock stock, PowerUpStore store, PowerUpGuides guides)
    {
        this.slots = slots;
        this.stock = stock;
        this.store = store;
        this.guides = guides;
    }

    /// <summary>Queue length before the spare pad joined.</summary>
    public int TileListLength { get; private set; }

    /// <summary>The button is usable while the spare pad can still join the queue.</summary>
    public static bool Usable => LevelThings.Instance is { } level && SparePad.CanJoin(level);

    public void Use()
    {
        if (BoardTaps.LevelOver) return;
        guides.End(slots.Level12Tutorial);
        if (stock.Count > 0) stock.Empty = false;
        else
        {
            store.ShowPanel(slots.ExtraTileStore, slots.ClaimBtnExtra);
            return;
        }
        if (LevelThings.Instance is not { } level || !SparePad.CanJoin(level)) return;
        PowerUpUse.Send(slots.world, PowerUpUse.ExtraTile);
        stock.TakeOne();
        UiKit.SetUsable(slots.ExtraTileBtn, false);
        TileListLength = level.QueueTiles.Count;
        SparePad.Join(level, level.ExtraTile!);
        if (stock.Count != 0) return;
        UiKit.SetUsable(slots.ExtraTileBtn, true);
        stock.MarkEmpty();
    }
}
