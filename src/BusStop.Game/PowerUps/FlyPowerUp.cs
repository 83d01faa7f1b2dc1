using BusStop.Game.Board;
using BusStop.Game.Kit;

namespace BusStop.Game.PowerUps;

/// <summary>
/// Fly: passengers of the waiting bus's colour fly straight to the bus door, as many as the bus
/// still has seats for, for one unit however many fly; and the boarding count it keeps for that.
/// </summary>
public sealed class FlyPowerUp
{
    public const float ButtonsBackSeconds = 4f;

    private readonly PowerUpManager slots;
    private readonly PowerUpStock stock;
    private readonly PowerUpStore store;
    private readonly PowerUpGuides guides;
    private readonly List<character> sent = new();

    public FlyPowerUp(PowerUpManager slots, PowerUpStock stock, PowerUpStore store, PowerUpGuides guides)
    {
        this.slots = slots;
        this.stock = stock;
        this.store = store;
        this.guides = guides;
    }

    /// <summary>A fly is under way; boardings then are not counted again.</summary>
    public bool Flying { get; private set; }

    /// <summary>Passengers that have boarded the waiting bus or are flying to it.</summary>
    public int SeatsTaken { get; private set; }

    /// <summary>Colour of the waiting bus at the last fly.</summary>
    public int BusNumber { get; private set; }

    /// <summary>The passengers found by the last fly.</summary>
    public character[] Found { get; private set; } = Array.Empty<character>();

    /// <summary>Every passenger sent by a fly in this scene.</summary>
    public IReadOnlyList<character> Sent => sent;

    /// <summary>The last fly found a passenger it could send.</summary>
    public bool FoundAny { get; private set; }

    /// <summary>This fly has taken its unit.</summary>
    public bool UnitTaken { get; private set; }

    public void Use()
    {
        if (BoardTaps.LevelOver) return;
        guides.End(slots.Level19Tutorial);
        Found = slots.world.FindObjectsOfType<character>().ToArray();
        var flyers = Flyers();
        FoundAny = flyers.Count > 0;
        if (!FoundAny)
        {
            if (stock.Count == 0) store.Open(slots.FlyStore, slots.ClaimBtnFly);
            return;
        }
        BoardTaps.Block();
        slots.ButtonsOff();
        UnitTaken = false;
        if (stock.Count == 0)
        {
            store.ShowPanel(slots.FlyStore, slots.ClaimBtnFly);
            return;
        }
        stock.Empty = false;
        Flying = true;
        SendFlyers(flyers);
        stock.Empty = true;
        if (stock.Count == 0)
        {
            UiKit.SetUsable(slots.FlyButton, true);
            stock.ShowEmpty();
        }
        FoundAny = false;
    }

    /// <summary>Takes the one unit of a fly.</summary>
    public void TakeUnit()
    {
        UnitTaken = true;
        stock.TakeOne();
        PowerUpUse.Send(slots.world, PowerUpUse.Fly);
    }

    /// <summary>A passenger that walked to the bus boarded.</summary>
    public void CharacterGoStraight()
    {
        SeatsTaken += 1;
        slots.Invoke(nameof(PowerUpManager.ButtonsOnn), ButtonsBackSeconds);
    }

    /// <summary>The bus is full and leaves.</summary>
    public void ResetCounterOfBus() => SeatsTaken = 0;

    /// <summary>3 s after each boarding and at each bus change, the board comes back after a fly.</summary>
    public void InputOnAfterAfterFly()
    {
        if (guides.ReverseUnlocked) return;
        BoardTaps.Release();
        Flying = false;
    }

    private void SendFlyers(List<character> flyers)
    {
        var gm = GameManager.instance!;
        var door = LevelThings.Instance!.BusDoorTile!;
        foreach (var p in flyers)
        {
            sent.Add(p);
            PassengerFlight.Launch(slots, p, door);
            if (!UnitTaken) TakeUnit();
            p.tileStarting_s?.Check_walls();
            SeatsTaken += 1;
            // The flown passenger holds a seat as one sent on foot does, so a tap cannot promise it to a fourth.
            gm.Waiting.PassengerSetsOff(p.color);
        }
    }

    /// <summary>Who a fly may send: the waiting bus's colour, not already on its way, while seats are left.</summary>
    private List<character> Flyers()
    {
        var flyers = new List<character>();
        if (LevelThings.Instance is not { BusDoorTile: { } door } || GameManager.instance is not { } gm) return flyers;
        // From the third boarding until the next bus has come, a passenger flown would reach a door that no longer takes it.
        if (gm.Waiting is { Now: WaitingBus.Stage.Leaving } or { AllGone: true }) return flyers;
        BusNumber = gm.Waiting.Colour;
        var seatsLeft = Math.Min(GameManager.Seats - SeatsTaken, gm.Waiting.SeatsFree);
        foreach (var p in Found)
        {
            if (flyers.Count >= seatsLeft) break;
            if (CanFly(p, door)) flyers.Add(p);
        }
        return flyers;
    }

    private bool CanFly(character p, tile door) =>
        p.color == BusNumber && p.gm_s != null && p.enabled && !sent.Contains(p)
        && !(p.moving && p.selected_tile_s == door);
}
