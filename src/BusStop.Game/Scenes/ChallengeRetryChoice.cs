using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Scenes;

/// <summary>
/// The failure panel's second try: the failure has already taken its life, so with a life left
/// the level is simply played again; with none left only a video buys the try.
/// </summary>
public sealed class ChallengeRetryChoice : Component
{
    public GameObject? free;
    public GameObject? video;

    protected override void OnEnable()
    {
        var livesLeft = world.Prefs.GetInt(PrefKeys.Lives, PrefKeys.DefaultLives) > 0;
        free?.SetActive(livesLeft);
        video?.SetActive(!livesLeft);
    }
}
