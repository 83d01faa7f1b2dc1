using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.Platform.Watchdog;

namespace BusStop.Game.Services;

/// <summary>
/// Starts the platform's main-thread watchdog when the start-up scene starts and stays for the
/// launch. It has no guard against a second copy: only the start-up scene, loaded once, holds it.
/// The developer key <see cref="TestKey"/> is its test button: it makes the watchdog stall the main thread.
/// </summary>
public sealed class PreemptANRs : Component
{
    public const Key TestKey = Key.F9;

    // The platform's watchdog comes with the world; the three class-wide calls go to it from here on.
    protected override void Awake() => ANRSupervisor.instance ??= world.Services.Get<ANRSupervisor>();

    protected override void Start()
    {
        world.Scenes.DontDestroyOnLoad(gameObject);
        ANRSupervisor.create();
        ANRSupervisor.start();
    }

    protected override void Update()
    {
        if (world.Input.GetKeyDown(TestKey)) OnTestButtonClicked();
    }

    /// <summary>The test button: starts the watchdog and makes it stall the main thread.</summary>
    public void OnTestButtonClicked()
    {
        ANRSupervisor.start();
        ANRSupervisor.generateANROnMainThreadTEST();
    }

    protected override void OnApplicationQuit() => ANRSupervisor.instance?.Stop();
}
