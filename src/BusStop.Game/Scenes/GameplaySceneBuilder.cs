using BusStop.Engine;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes;

/// <summary>Builds a level scene "Gameplay" + n from its level files.</summary>
public static class GameplaySceneBuilder
{
    public static Action<World> For(int sceneNumber) => world => Build(world, sceneNumber);

    private static void Build(World world, int sceneNumber)
    {
        var cam = world.CreateObject("Main Camera");
        cam.tag = "MainCamera";
        cam.AddComponent<Camera>().fieldOfView = 40;
        cam.transform.position = new System.Numerics.Vector3(0, 20, 14);
        cam.transform.forward = -cam.transform.position;
        _ = sceneNumber;
    }
}
