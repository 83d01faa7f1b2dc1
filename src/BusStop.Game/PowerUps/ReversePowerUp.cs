using BusStop.Game.Board;

namespace BusStop.Game.PowerUps;

/// <summary>
/// Reverse: the passenger tapped last goes back from its queue tile to where it stood when the
/// level began. The return itself is carried out by the dispatch (<see cref="GameManager.CheckNMove"/>).
/// </summary>
public sealed class ReversePowerUp
{
    private readonly PowerUpManager slots;
    private readonly PowerUpStock stock;
    private readonly PowerUpStore store;
    private readonly PowerUpGuides guides;

    public ReversePowerUp(PowerUpManager slots, PowerUpStock stock, PowerUpStore store, PowerUpGuides guides)
    {
        this.slots = slots;
        this.stock = stock;
        this.store = store;
        this.guides = guides;
    }

    /// <summary>A reverse is armed: the next dispatch that cannot board brings the passenger back, and disarms it.</summary>
    public bool GoReverse { get; set; }

    public void Use()
    {
        if (BoardTaps.LevelOver) return;
        ReverseOrOfferStore();
        // The return hides the guide; one that sent the passenger to the bus instead, or found
        // nobody to send back, must not leave the board blocked behind it.
        if (slots.Level5TutorialTwo is { activeSelf: true }) guides.End(slots.Level5TutorialTwo);
    }

    private void ReverseOrOfferStore()
    {
        if (stock.Count > 0) stock.Empty = false;
        if (QueuedLastTapped() is { } p && !stock.Empty && stock.Count > 0)
        {
            slots.ButtonsOff();
            p.Onque = false;
            stock.TakeOne();
            GoReverse = true;
            GameManager.instance?.CheckNMove(p);
            PowerUpUse.Send(slots.world, PowerUpUse.Reverse);
            if (stock.Count != 0) return;
            stock.MarkEmpty();
        }
        else if (stock.Count == 0) store.ShowPanel(slots.Store, slots.ClaimBtn);
        // Nobody on the queue to send back: the button answers with a refusal instead of nothing.
        else Kit.RefusalShake.Play(slots.ReverseBtn);
    }

    /// <summary>
    /// The passenger tapped last, while it waits on (or walks to) a queue tile. One the queue
    /// call has already sent on to the bus still says it queued, but no longer stands in the
    /// queue: sending it back would take a seat the bus counts on.
    /// </summary>
    internal static character? QueuedLastTapped()
    {
        if (raycastTouch.instance?.LastInputCharacter?.GetComponent<character>() is not { Onque: true } p) return null;
        if (!p.gameObject.activeInHierarchy || p.tileStarting_s is not { } standing) return null;
        return LevelThings.Instance?.QueueTiles.Contains(standing) == true ? p : null;
    }
}
