namespace BusStop.Engine.Platform;

/// <summary>
/// The platform's review sheet, in two steps: ask for a review flow, then launch it with what the
/// request gave back. The platform decides whether a sheet is actually shown, and never tells
/// the game what the player wrote.
/// </summary>
public interface IReviewService
{
    /// <summary>
    /// Asks for a review flow. <paramref name="completed"/> runs later, on the main thread, during
    /// the tweens step of a frame; it is dropped when the world is torn down before that.
    /// </summary>
    void RequestReviewFlow(Action<ReviewFlowResult> completed);

    /// <summary>
    /// Shows the review sheet of a successful request. <paramref name="stars"/> is the rating the
    /// player already gave in the game (1 to 5; 0 when none), so the sheet need not ask again.
    /// </summary>
    void LaunchReviewFlow(ReviewFlowResult request, int stars = 0);
}
