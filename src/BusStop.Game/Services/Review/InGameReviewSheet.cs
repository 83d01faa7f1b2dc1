using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Services.Review;

/// <summary>
/// The review service of a desktop: there is no store to send a review to, so a launched flow
/// shows a small sheet drawn by the game that thanks the player for the stars they gave (or,
/// when the game gave none, lets them pick stars) and closes. The rating goes to the log and
/// nowhere else. Requests answer after <see cref="RequestSeconds"/> of real
/// time, like a platform that asks its store first.
/// </summary>
public sealed class InGameReviewSheet : IReviewService
{
    /// <summary>Real seconds between a request and its answer.</summary>
    public const float RequestSeconds = 0.25f;

    private readonly World world;
    private int tickets;

    public InGameReviewSheet(World world) => this.world = world;

    /// <summary>When set, the next request fails with this error code (tests, and trying the failure path by hand).</summary>
    public int? FailNextRequestWith { get; set; }

    /// <summary>The sheet on screen, or null.</summary>
    public GameObject? Sheet => sheet is { destroyed: false } ? sheet : null;

    /// <summary>Stars chosen on the last sheet that was sent; 0 when it was put away without a rating.</summary>
    public int LastRating { get; private set; }

    private GameObject? sheet;

    public void RequestReviewFlow(Action<ReviewFlowResult> completed)
    {
        var result = FailNextRequestWith is { } code ? ReviewFlowResult.Failed(code) : ReviewFlowResult.Ready("review-" + ++tickets);
        FailNextRequestWith = null;
        world.Tweens.DelayedCall(RequestSeconds, () => completed(result)).SetUnscaled();
    }

    public void LaunchReviewFlow(ReviewFlowResult request, int stars = 0)
    {
        if (!request.Succeeded || Sheet != null) return;
        sheet = ReviewSheetView.Build(world, Math.Clamp(stars, 0, ReviewSheetView.Stars), Close);
    }

    private void Close(int stars)
    {
        LastRating = stars;
        world.Log.Info(stars > 0 ? $"Review sheet closed with {stars} of 5 stars; a desktop build sends no review." : "Review sheet put away without a rating.");
        if (sheet != null) world.Destroy(sheet);
        sheet = null;
    }
}
