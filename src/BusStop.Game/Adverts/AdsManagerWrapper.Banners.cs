using BusStop.Engine.Platform.Adverts;

namespace BusStop.Game.Adverts;

/// <summary>The banner (with the game's banner bar behind it) and the medium rectangle.</summary>
public sealed partial class AdsManagerWrapper
{
    /// <summary>Shows the banner at <paramref name="position"/>, created afresh, once the service is ready and the remote switch allows banners.</summary>
    public void ShowBanner(BannerPosition position)
    {
        if (!InitSucceded || !CanShowBanner || Mediation is not { } mediation) return;
        mediation.CreateBanner(BannerID, ToAdPosition(position));
        mediation.SetBannerExtraParameter(BannerID, "adaptive_banner", "true");
        mediation.ShowBanner(BannerID);
        BannerBar?.SetActive(true);
    }

    public void HideBanner()
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        mediation.HideBanner(BannerID);
        BannerBar?.SetActive(false);
    }

    public void ShowRectBanner(BannerPosition position)
    {
        if (!InitSucceded || Mediation is not { } mediation) return;
        mediation.CreateMRec(RectBannerID, ToAdPosition(position));
        mediation.ShowMRec(RectBannerID);
    }

    public void HideRectBanner()
    {
        if (InitSucceded) Mediation?.HideMRec(RectBannerID);
    }

    private static AdPosition ToAdPosition(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => AdPosition.TopCenter,
        BannerPosition.Centered => AdPosition.Centered,
        _ => AdPosition.BottomCenter,
    };
}
