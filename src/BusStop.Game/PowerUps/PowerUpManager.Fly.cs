using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// Fly: passengers of the waiting bus's colour fly straight to the bus door, as many as the bus
/// still has seats for, for one unit however many fly.
/// </summary>
public sealed partial class PowerUpManager
{
    /// <summary>A fly is under way; boardings then are not counted again.</summary>
    public bool flyuse;

    /// <summary>Passengers that have boarded the waiting bus or are flying to it.</summary>
    public int x;

    /// <summary>Colour of the waiting bus at the last fly.</summary>
    public int BusNumber;

    /// <summary>The passengers found by the last fly.</summary>
    public character[] FlyCharacter = Array.Empty<character>();

    /// <summary>Every passenger sent by a fly in this scene.</summary>
    public List<character> SitInBus = new();

    /// <summary>The last fly found a passenger it could send.</summary>
    public bool CheckTunnel;

    /// <summary>This fly has taken its unit.</summary>
    public bool OneTimeRun;

    public const float ButtonsBackSeconds = 4f;

    public void Jump()
    {
        if (LevelOver) return;
        EndGuide(Level19Tutorial);
        FlyCharacter = world.FindObjectsOfType<character>().ToArray();
        var flyers = Flyers();
        CheckTunnel = flyers.Count > 0;
        if (!CheckTunnel)
        {
            if (FlyCount == 0) OpenStoreForFly();
            return;
        }
        BlockBoard();
        ButtonsOff();
        OneTimeRun = false;
        if (FlyCount == 0)
        {
            ShowStore(FlyStore, ClaimBtnFly);
            return;
        }
        CheckCounterOfFly = false;
        flyuse = true;
        SendFlyers(flyers);
        CheckCounterOfFly = true;
        if (FlyCount == 0)
        {
            SetUsable(FlyButton, true);
            ShowEmpty(FlyNum, AddForFly);
        }
        CheckTunnel = false;
    }

    /// <summary>Takes the one unit of a fly.</summary>
    public void ExtraFunctionForFly()
    {
        OneTimeRun = true;
        FlyCount = Math.Max(0, FlyCount - 1);
        PowerUpUse.Send(world, PowerUpUse.Fly);
        Prefs.SetInt(PrefKeys.FlyPowerUp, FlyCount);
        if (FlyNum != null) FlyNum.text = FlyCount.ToString();
    }

    /// <summary>A passenger that walked to the bus boarded.</summary>
    public void CharacterGoStraight()
    {
        x += 1;
        Invoke(nameof(ButtonsOnn), ButtonsBackSeconds);
    }

    /// <summary>The bus is full and leaves.</summary>
    public void resetCounterOfBus() => x = 0;

    /// <summary>3 s after each boarding and at each bus change, the board comes back after a fly.</summary>
    public void InputOnAfterAfterFly()
    {
        if (ReverseUseTutorail) return;
        ReleaseBoard();
        flyuse = false;
    }

    private void SendFlyers(List<character> flyers)
    {
        var gm = GameManager.instance!;
        var door = LevelThings.Instance!.BusDoorTile!;
        foreach (var p in flyers)
        {
            SitInBus.Add(p);
            PassengerFlight.Launch(this, p, door);
            if (!OneTimeRun) ExtraFunctionForFly();
            p.tileStarting_s?.Check_walls();
            x += 1;
            // The flown passenger holds a seat as one sent on foot does, so a tap cannot promise it to a fourth.
            gm.CharCount += 1;
        }
    }
}
