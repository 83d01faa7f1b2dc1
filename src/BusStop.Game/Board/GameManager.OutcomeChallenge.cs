using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The challenge-level ends of a level: a completion pays no cash and leaves the progression
/// where it is, a failure costs a life at once.
/// </summary>
public sealed partial class GameManager
{
    private void CompleteChallengeLevel()
    {
        ShowOutcome(GameCompleteChallenge, "won", Looks.Palette.Won);
        // The milestone reward of the objective panel is granted here once that panel exists.
        var challenge = world.Prefs.GetInt(PrefKeys.ChallengeLevel, 0);
        EventLogs.ProgressionCompletedEvent(world, "ChallengeLevel", Decimal(challenge + 1));
    }

    private void FailChallengeLevel()
    {
        ShowOutcome(ChallengeGameFailed, "lost", Looks.Palette.Lost);
        LifeLoss.Take(world.Prefs, world.Clock.Now);
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
    }
}
