using BusStop.Engine.Objects;
using BusStop.Engine.Scenes;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>
/// Lives across the editor's scene changes. During a test play, the bar's button (also clicked by Escape) goes
/// back to the editor, and so does any way out of the level that would open another scene (the
/// main menu after a win, for example): test play always returns to the edit. When the window
/// closes on unsaved changes, they are kept beside the file as FILE.unsaved.
/// </summary>
public sealed class EditorKeeper : Component
{
    public const string UnsavedSuffix = ".unsaved";

    public EditorSession? session;

    /// <summary>The keeper of this world, made once and kept across scene loads.</summary>
    public static EditorKeeper Ensure(Engine.World world, EditorSession session)
    {
        if (world.FindObjectOfType<EditorKeeper>() is { } keeper)
        {
            return keeper;
        }

        var go = world.CreateObject("EditorKeeper");
        world.Scenes.DontDestroyOnLoad(go);
        keeper = go.AddComponent<EditorKeeper>();
        keeper.session = session;
        return keeper;
    }

    public void BackToEditor()
    {
        if (session is not { Playing: true })
        {
            return;
        }

        session.EndPlay();
        world.Scenes.LoadScene(EditorScenes.Editor);
    }

    public void StartTestPlay()
    {
        if (session is null || !session.BeginPlay())
        {
            return;
        }

        TestPlaySettings.Apply(world.Prefs, session.PlayLevel!.Challenge);
        world.Scenes.LoadScene(EditorScenes.TestPlay);
    }

    protected override void Awake() => world.Scenes.sceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => world.Scenes.sceneLoaded -= OnSceneLoaded;

    protected override void OnApplicationQuit()
    {
        if (session is not { HasWorkToKeep: true } s)
        {
            return;
        }

        var copy = s.Path + UnsavedSuffix;
        var failure = LevelFileSaver.Save(copy, s.Json());
        Log.Warning(failure is null
            ? $"The editor closed with unsaved changes; they are kept in {copy} (open it with --editor to go on)."
            : $"The editor closed with unsaved changes and could not keep them in {copy}: {failure}");
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (session is { Playing: true } && scene.name != EditorScenes.TestPlay)
        {
            Log.Info($"Test play left the level for \"{scene.name}\"; back to the editor.");
            BackToEditor();
        }
    }
}
