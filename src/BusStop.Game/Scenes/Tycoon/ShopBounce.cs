using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// A shop gives a little hop each time a cycle's income comes in, so the street feels busy. Each
/// look keeps its hop and plays it again from the start, so an earning makes no new tween.
/// </summary>
public sealed class ShopBounce : Component
{
    private const float Punch = 0.12f;
    private const float Seconds = 0.35f;
    private const int Swings = 4;

    private Building? building;
    private Tween?[] hops = [];

    protected override void Awake()
    {
        building = GetComponent<Building>();
        if (building == null) return;
        hops = new Tween?[building.BuildingSprites.Count];
        building.Earned += Hop;
    }

    protected override void OnDestroy()
    {
        if (building != null) building.Earned -= Hop;
    }

    private void Hop()
    {
        var looks = building!.BuildingSprites;
        for (var i = 0; i < looks.Count && i < hops.Length; i++)
        {
            if (!looks[i].activeSelf) continue;
            // A hop still under way starts over from the look's own size; one that was killed
            // (its look's tweens were) is made anew.
            if (hops[i] is { } hop && (hop.IsActive || hop.IsComplete)) hop.Restart();
            else hops[i] = looks[i].transform.PunchScale(Punch, Seconds, vibrato: Swings);
        }
    }
}
