using BusStop.Engine;
using BusStop.Engine.Scenes;

namespace BusStop.Desktop.TestScenes;

/// <summary>Scenes only the window has: test scenes for looking at the renderer by eye ("--scene RendererTest").</summary>
public static class DesktopScenes
{
    public const string RendererTest = "RendererTest";

    public static IEnumerable<string> Names => [RendererTest];

    public static void Register(World world) =>
        world.Scenes.Register(new SceneDefinition(RendererTest, -1, RendererTestScene.Build));
}
