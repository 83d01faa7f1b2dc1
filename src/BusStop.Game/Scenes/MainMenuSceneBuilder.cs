using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;
using BusStop.Game.Scenes.Menu;

namespace BusStop.Game.Scenes;

/// <summary>
/// Builds the main menu "MainMenu": the park with the garage stage, the hub's interface, the
/// screens above it and the menu manager that the menu start then fills in.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string MenuMusic = "music_menu";

    public static void Build(World world)
    {
        var menu = world.CreateObject("MainMenuManager").AddComponent<MainMenuManager>();
        menu.BaseCost = SceneEconomy.BaseCost;
        menu.CostFactor = SceneEconomy.CostFactor;
        menu.Contants = SceneEconomy.Contants;
        menu.ProgressionFactor = SceneEconomy.ProgressionFactor;
        var stage = MenuStage.Build(world);
        menu.mainCamera = stage.Camera;
        // Each area has its own horizon; the park around the stage and the music are the same in all.
        menu.RegionalBg.AddRange(stage.Backdrops);
        foreach (var _ in stage.Backdrops)
        {
            menu.Regions.Add(stage.Park);
            menu.RegionalMusics.Add(MenuMusic);
        }
        menu.Globe = stage.Globe;
        menu.BgMusic = Music(menu);
        var panels = new MenuPanels();
        var hud = MenuHud.Build(world, menu, panels);
        panels.Build(world, menu, stage, hud);
        menu.gameObject.AddComponent<AdvertOpenings>().garage = panels.Garage;
        MenuTycoonGuide.Build(world, menu);
    }

    private static AudioSource Music(MainMenuManager menu)
    {
        var source = menu.gameObject.world.CreateObject("BgMusic", menu.transform).AddComponent<AudioSource>();
        source.loop = true;
        source.volume = 0.6f;
        return source;
    }
}
