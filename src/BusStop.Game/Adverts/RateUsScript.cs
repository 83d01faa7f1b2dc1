using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform;
using BusStop.Game.Services;

namespace BusStop.Game.Adverts;

/// <summary>
/// The star-rating panel of the level screen. Its first start marks the prompt as shown, so it
/// appears once per installation even when it is closed at once. A star may ask the platform
/// for its review sheet, which then only confirms the stars chosen here; the panel closes shortly
/// after either way, without waiting for the sheet.
/// </summary>
public sealed class RateUsScript : Component
{
    /// <summary>Seconds between a star and the panel closing.</summary>
    public const float CloseDelay = 0.2f;

    public GameObject? rateUs;

    /// <summary>The filled stars, from the first.</summary>
    public List<GameObject> star = new();

    protected override void Start() => world.Prefs.SetInt(PrefKeys.Show_Rateus, 1);

    /// <summary>Fills the stars up to <paramref name="no"/> (0-based) and asks for the review sheet.</summary>
    public void FillStar(int no)
    {
        ShowStars(no);
        RequestReview(stars: no + 1);
        Invoke(nameof(NoThanks), CloseDelay);
    }

    /// <summary>Fills the stars up to <paramref name="stars"/> (0-based) and closes.</summary>
    public void CloseRateUs(int stars)
    {
        ShowStars(stars);
        Invoke(nameof(NoThanks), CloseDelay);
    }

    public void NoThanks() => rateUs?.SetActive(false);

    private void ShowStars(int upTo)
    {
        for (var i = 0; i <= upTo && i < star.Count; i++) star[i].SetActive(true);
    }

    private void RequestReview(int stars)
    {
        if (world.Services.Get<IReviewService>() is not { } reviews)
        {
            Log.Routine(LogLevel.Error, "No review service on this device.");
            return;
        }
        reviews.RequestReviewFlow(result =>
        {
            if (result.Succeeded) reviews.LaunchReviewFlow(result, stars);
            else Log.Error("Review request failed with error code " + result.ErrorCode);
        });
    }
}
