using BusStop.Engine.Objects;
using BusStop.Game.Adverts;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// While the garage is open the hub steps aside, the camera frames the stage above the garage's
/// sheet and the banner advert is hidden; closing the garage brings all three back.
/// </summary>
public sealed class GarageScreen : Component
{
    public GameObject? hub;
    public MenuCameraRig? rig;

    protected override void OnEnable()
    {
        hub?.SetActive(false);
        rig?.Frame(garage: true);
        AdsManagerWrapper.Instance?.HideBanner();
        FrontEnd.ShopTutorial.instance?.DisableShopButtonTut();
    }

    protected override void OnDisable()
    {
        if (hub is { destroyed: false }) hub.SetActive(true);
        if (rig is { } r && !r.gameObject.destroyed) r.Frame(garage: false);
        AdsManagerWrapper.Instance?.ShowBanner(BannerPosition.BottomCenter);
    }
}
