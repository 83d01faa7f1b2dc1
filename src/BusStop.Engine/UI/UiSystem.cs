namespace BusStop.Engine.UI;

/// <summary>Routes the frame's pointer input to interface widgets before the world sees it.</summary>
public sealed class UiSystem
{
    internal UiSystem(World world) => World = world;

    internal World World { get; }

    internal void ProcessInput() { }
}
