using BusStop.Engine;
using BusStop.Engine.Scenes;
using BusStop.Game.Scenes;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The level editor's two scenes: the editor itself, and the test play of the level being edited.</summary>
public static class EditorScenes
{
    public const string Editor = "LevelEditor";
    public const string TestPlay = "LevelEditorPlay";

    /// <summary>A level's restart reloads its scene by build position, so test play needs one; it lies past the game's own.</summary>
    public const int TestPlayBuildIndex = 99;

    public static IEnumerable<string> Names => [Editor, TestPlay];

    public static void Register(World world, EditorSession session)
    {
        world.Scenes.Register(new SceneDefinition(Editor, -1, w => EditorScreenBuilder.Build(w, session)));
        var play = GameplaySceneBuilder.ForLevel(TestPlay, () => session.PlayLevel ?? throw new InvalidOperationException("test play started without a level"));
        world.Scenes.Register(new SceneDefinition(TestPlay, TestPlayBuildIndex, w =>
        {
            play(w);
            TestPlayBar.Build(w);
        }));
    }
}
