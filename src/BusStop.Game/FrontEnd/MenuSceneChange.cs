using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The menu's ways out: one scene change per menu (a second press before the load applies would
/// queue another), the loading screen in place of the menu while a level or the park loads, and
/// the notice for a part of the game this version does not have.
/// </summary>
public sealed class MenuSceneChange
{
    private readonly Func<World> world;
    private bool requested;

    public MenuSceneChange(Func<World> world) => this.world = world;

    public GameObject? LoadingScreen;
    public GameObject? UiCanvas;
    public GameObject? mainCamera;

    /// <summary>Shown instead of a scene this version does not have; its message says which.</summary>
    public GameObject? ComingSoon;
    public Text? ComingSoonText;

    /// <summary>Shows a web address the desktop could not open.</summary>
    public GameObject? LinkNotice;
    public Text? LinkAddress;

    /// <summary>Loads a scene of the menu's side entries at once, or says it is not in this version.</summary>
    public void Load(string scene)
    {
        if (!world().Scenes.Exists(scene)) ShowComingSoon(scene);
        else Request(() => world().Scenes.LoadScene(scene));
    }

    /// <summary>Starts the menu again, to show a choice made on it.</summary>
    public void Reload() => Request(() => world().Scenes.LoadScene(world().Scenes.activeScene.buildIndex));

    /// <summary>The menu canvas and camera give way to the loading screen while <paramref name="scene"/> loads.</summary>
    public void Leave(string scene, bool async)
    {
        var scenes = world().Scenes;
        if (!scenes.Exists(scene))
        {
            ShowComingSoon(scene);
            return;
        }
        if (requested) return;
        UiCanvas?.SetActive(false);
        mainCamera?.SetActive(false);
        LoadingScreen?.SetActive(true);
        Request(() =>
        {
            if (async) scenes.LoadSceneAsync(scene);
            else scenes.LoadScene(scene);
        });
    }

    /// <summary>Says that a part of the game (a scene, the spinner) is not in this version yet.</summary>
    public void ShowComingSoon(string what)
    {
        world().Log.Info($"\"{what}\" is not in this version; showing a notice instead.");
        if (ComingSoonText != null) ComingSoonText.text = ComingSoonMessage(what);
        ComingSoon?.SetActive(true);
    }

    /// <summary>Shows <paramref name="address"/> for the player to open by hand, where the menu has the notice for it.</summary>
    public void ShowLink(Uri address)
    {
        if (LinkNotice is null || LinkAddress is null) return;
        LinkAddress.text = address.AbsoluteUri;
        LinkNotice.SetActive(true);
    }

    public static string ComingSoonMessage(string what) => what switch
    {
        SceneNames.IdleTycoon => GameText.Get("TycoonComingLater"),
        _ => GameText.Format("NotInThisVersionShort", what),
    };

    private void Request(Action load)
    {
        if (requested) return;
        requested = true;
        load();
    }
}
