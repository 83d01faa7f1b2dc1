using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Meta.Park;

/// <summary>What every spot on the paths does alike: swap its idle and active look, and stop its running animations.</summary>
public static class SpotAnimations
{
    public static void Highlight(GameObject? defaultSpot, GameObject? spotToActive, bool on)
    {
        spotToActive?.SetActive(on);
        defaultSpot?.SetActive(!on);
    }

    /// <summary>Kills every animation in <paramref name="tweens"/> where it stands and empties the list.</summary>
    public static void Stop(List<Tween> tweens)
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }
}
