using BusStop.Game.Board;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// Reverse: the passenger tapped last goes back from its queue tile to where it stood when the
/// level began. The return itself is carried out by the dispatch (<see cref="GameManager.CheckNMove"/>).
/// </summary>
public sealed partial class PowerUpManager
{
    /// <summary>A reverse is armed: the next dispatch that cannot board brings the passenger back.</summary>
    public bool GoReverse;

    public void Reverse()
    {
        if (LevelOver) return;
        ReverseOrOfferStore();
        // The return hides the guide; one that sent the passenger to the bus instead, or found
        // nobody to send back, must not leave the board blocked behind it.
        if (Level5TutorialTwo is { activeSelf: true }) EndGuide(Level5TutorialTwo);
    }

    private void ReverseOrOfferStore()
    {
        if (ReverseCount > 0) CheckCounter = false;
        if (QueuedLastTapped() is { } p && !CheckCounter && ReverseCount > 0)
        {
            ButtonsOff();
            p.Onque = false;
            ReverseCount -= 1;
            Prefs.SetInt(PrefKeys.ReversePowerUp, ReverseCount);
            if (ReverseNum != null) ReverseNum.text = ReverseCount.ToString();
            GoReverse = true;
            GameManager.instance?.CheckNMove(p);
            PowerUpUse.Send(world, PowerUpUse.Reverse);
            if (ReverseCount != 0) return;
            ShowEmpty(ReverseNum, Add);
            CheckCounter = true;
        }
        else if (ReverseCount == 0) ShowStore(Store, ClaimBtn);
        // Nobody on the queue to send back: the button answers with a refusal instead of nothing.
        else Kit.RefusalShake.Play(ReverseBtn);
    }

    /// <summary>
    /// The passenger tapped last, while it waits on (or walks to) a queue tile. One the queue
    /// call has already sent on to the bus still says it queued, but no longer stands in the
    /// queue: sending it back would take a seat the bus counts on.
    /// </summary>
    private static character? QueuedLastTapped()
    {
        if (raycastTouch.instance?.LastInputCharacter?.GetComponent<character>() is not { Onque: true } p) return null;
        if (!p.gameObject.activeInHierarchy || p.tileStarting_s is not { } standing) return null;
        return LevelThings.Instance?.QueueTiles.Contains(standing) == true ? p : null;
    }
}
