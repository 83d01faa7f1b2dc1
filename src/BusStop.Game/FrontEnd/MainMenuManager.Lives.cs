using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>The menu's questions to the lives manager.</summary>
public sealed partial class MainMenuManager
{
    // A menu without its lives display still refuses a level without lives: the stored count decides.
    private bool NoLivesLeft() =>
        (LivesManager.instance?.lives ?? PrefKeys.Lives.Read(world.Prefs)) < 1;

    private void ShowLivesAdvert()
    {
        if (LivesManager.instance is { } lives) lives.ShowAdPanel();
        else Log.Warning("No lives left, and no lives display to offer one.");
    }
}
