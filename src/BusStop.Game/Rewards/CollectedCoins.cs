using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// Back in the menu from a won level, the collected reward rains into the cash counter. The menu
/// clears its "completed" mark when it starts, so the mark is read as the scene wakes.
/// </summary>
public sealed class CollectedCoins : Component
{
    public const int Coins = 12;
    public const float DelaySeconds = 0.3f;

    public CoinsEffect? effect;

    private bool cameFromALevel;

    protected override void Awake() => cameFromALevel = world.Prefs.GetInt(PrefKeys.LevelCompleted, 0) == 1;

    protected override void Start()
    {
        if (cameFromALevel) Invoke(nameof(Rain), DelaySeconds);
    }

    public void Rain() => effect?.AnimateCoins(Coins);
}
