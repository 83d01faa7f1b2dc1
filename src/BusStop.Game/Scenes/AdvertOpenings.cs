using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.Services;
using BusStop.Game.Services.HouseAdverts;

namespace BusStop.Game.Scenes;

/// <summary>
/// Opens what a tapped house advert advertises: the garage and the challenge list in the menu,
/// the tycoon (once open) and the park. Tapped in a level still being played, it waits and opens
/// when the player is next in the menu, so a tap never throws a level away; tapped over a
/// finished level, it goes on through the menu, which pays what the level still owes.
/// </summary>
public sealed class AdvertOpenings : Component
{
    /// <summary>A feature to open when the menu next starts.</summary>
    public static AdvertisedFeature waiting { get => ClassWide.Get<AdvertisedFeature>(typeof(AdvertOpenings)); set => ClassWide.Set(typeof(AdvertOpenings), value); }

    public GameObject? garage;

    /// <summary>What a tap on a house advert does, wherever the player is.</summary>
    public static void Open(World world, AdvertisedFeature feature)
    {
        if (feature == AdvertisedFeature.None) return;
        if (world.FindObjectOfType<AdvertOpenings>() is { } menu)
        {
            menu.OpenInMenu(feature);
            return;
        }
        waiting = feature;
        if (GameManager.instance is { levelWon: false, levelLost: false }) return;
        if (feature == AdvertisedFeature.Park) world.Scenes.LoadScene(SceneNames.ArcadeGame);
        else world.Scenes.LoadScene(SceneNames.MainMenu);
    }

    protected override void Start()
    {
        var feature = waiting;
        waiting = AdvertisedFeature.None;
        if (feature != AdvertisedFeature.None && feature != AdvertisedFeature.Park) OpenInMenu(feature);
    }

    private void OpenInMenu(AdvertisedFeature feature)
    {
        if (MainMenuManager.instance is not { } menu) return;
        switch (feature)
        {
            case AdvertisedFeature.Garage: garage?.SetActive(true); break;
            case AdvertisedFeature.Challenge: menu.ChallengeLevelsScreen(true); break;
            // A tycoon not open yet shows its entry's notice of the level that opens it.
            case AdvertisedFeature.Tycoon when menu.TycoonButton is { activeSelf: true }: menu.PlayTycoon(); break;
            case AdvertisedFeature.Tycoon: menu.TycoonButtonDisabled?.SetActive(true); break;
            case AdvertisedFeature.Park: menu.LoadMetaGame(); break;
        }
    }
}
