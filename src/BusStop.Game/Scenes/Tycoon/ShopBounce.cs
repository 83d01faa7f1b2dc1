using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>A shop gives a little hop each time a cycle's income comes in, so the street feels busy.</summary>
public sealed class ShopBounce : Component
{
    private Building? building;

    protected override void Awake()
    {
        building = GetComponent<Building>();
        if (building != null) building.Earned += Hop;
    }

    protected override void OnDestroy()
    {
        if (building != null) building.Earned -= Hop;
    }

    private void Hop()
    {
        foreach (var look in building!.BuildingSprites)
        {
            if (!look.activeSelf) continue;
            look.transform.KillTweens(complete: true);
            look.transform.PunchScale(0.12f, 0.35f, vibrato: 4);
        }
    }
}
