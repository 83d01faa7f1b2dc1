namespace BusStop.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after the delayed routines.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(World world) => World = world;

    internal World World { get; }

    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
