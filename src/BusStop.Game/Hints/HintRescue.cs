using BusStop.Game.Board;
using BusStop.Game.PowerUps;
using BusStop.Game.Services;
using BusStop.Game.Solving;

namespace BusStop.Game.Hints;

/// <summary>
/// Which power-up may still save a level that cannot be won as it stands: the first the player
/// owns and can use now, in the bar's order. The spare pad and the hammer are offered only when
/// the solver found that they open a winning line; a reverse or a fly changes more than the
/// solver plays, so either is offered while it can be used (a reverse only with the passenger
/// tapped last waiting on the queue, the one it would bring back). Else: try again.
/// </summary>
public static class HintRescue
{
    public static Rescue For(HintAnswer answer, PowerUpManager? powerUps, Engine.World world)
    {
        if (powerUps is null) return Rescue.TryAgain;
        if (powerUps.ReverseCount > 0 && Usable(powerUps.ReverseBtn) && PowerUpManager.ReverseHasSomeone) return Rescue.Reverse;
        if (answer.SparePadSaves && powerUps.ExtraTileCount > 0 && LevelThings.Instance is { } level && SparePad.CanJoin(level)) return Rescue.SparePad;
        if (powerUps.FlyCount > 0 && Usable(powerUps.FlyButton)) return Rescue.Fly;
        if (answer.HammerSaves && PrefKeys.HammerPower.Read(world.Prefs) > 0 && Usable(powerUps.hammerBtn)) return Rescue.Hammer;
        return Rescue.TryAgain;
    }

    /// <summary>The power-up button a rescue presses, or null for trying again.</summary>
    public static Engine.UI.Button? ButtonOf(Rescue rescue, PowerUpManager? powerUps) => rescue switch
    {
        Rescue.Reverse => powerUps?.ReverseBtn,
        Rescue.SparePad => powerUps?.ExtraTileBtn,
        Rescue.Fly => powerUps?.FlyButton,
        Rescue.Hammer => powerUps?.hammerBtn,
        _ => null,
    };

    private static bool Usable(Engine.UI.Button? button) => button is { interactable: true } && button.gameObject.activeInHierarchy;
}
