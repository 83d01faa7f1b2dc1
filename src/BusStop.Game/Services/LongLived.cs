using BusStop.Engine.Objects;

namespace BusStop.Game.Services;

/// <summary>The start-up scene's service objects: one copy each, kept across scene changes.</summary>
internal static class LongLived
{
    /// <summary>
    /// Makes <paramref name="component"/> the single instance and keeps its object across scene
    /// changes; false when another copy holds the place already, and this object goes.
    /// </summary>
    public static bool Claim<T>(T component, T? current, Action<T> publish) where T : Component
    {
        if (current != null && current != component)
        {
            component.world.Destroy(component.gameObject);
            return false;
        }
        publish(component);
        component.world.Scenes.DontDestroyOnLoad(component.gameObject);
        return true;
    }
}
