using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>On the first level's guide: a player who has unlocked another level needs no guide.</summary>
public sealed class Lvl1Tutorial : Component
{
    protected override void OnEnable()
    {
        if (world.Prefs.GetInt(PrefKeys.UnlockedLevels, 0) > 0) gameObject.SetActive(false);
    }
}
