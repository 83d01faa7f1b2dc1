using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// How to walk, on a first visit to the park: the line shows until the keeper has taken his
/// first steps, and then never again.
/// </summary>
public sealed class ParkWalkHint : Component
{
    /// <summary>Ground distance the keeper walks before the hint has done its work.</summary>
    public const float WalkedEnough = 1f;

    public GameObject? line;

    private Vector3? from;

    protected override void Start()
    {
        var seen = world.Prefs.GetInt(PrefKeys.ParkWalkHintSeen, 0) == 1;
        line?.SetActive(!seen);
        if (seen) enabled = false;
    }

    protected override void Update()
    {
        if (MetaGameManager.Instance?.Character is not { } keeper) return;
        from ??= keeper.transform.position;
        var walked = keeper.transform.position - from.Value;
        if (new Vector2(walked.X, walked.Z).Length() < WalkedEnough) return;
        world.Prefs.SetInt(PrefKeys.ParkWalkHintSeen, 1);
        line?.SetActive(false);
        enabled = false;
    }
}
