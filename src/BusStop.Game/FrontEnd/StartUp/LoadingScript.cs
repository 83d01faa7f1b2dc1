using BusStop.Engine.Objects;

namespace BusStop.Game.FrontEnd.StartUp;

/// <summary>The loading-screen switch: whenever the loading screen shows, its camera takes over from the play screen's interface.</summary>
public sealed class LoadingScript : Component
{
    public GameObject? LoadingCamera;
    public GameObject? GameplayCanvas;

    protected override void OnEnable()
    {
        LoadingCamera?.SetActive(true);
        GameplayCanvas?.SetActive(false);
    }
}
