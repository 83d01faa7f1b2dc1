namespace BusStop.Engine.Scenes;

/// <summary>
/// An asynchronous scene load or unload. <see cref="progress"/> climbs to 0.9 while the scene is
/// "loading" (a few frames), stays there until <see cref="allowSceneActivation"/> is true, and is 1
/// once the scene is built and active (<see cref="isDone"/>).
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition? definition, LoadSceneMode mode, bool unload, string sceneName)
    {
        Definition = definition;
        Mode = mode;
        IsUnload = unload;
        SceneName = sceneName;
    }

    internal SceneDefinition? Definition { get; }
    internal LoadSceneMode Mode { get; }
    internal bool IsUnload { get; }
    internal int FramesLoading { get; set; }

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    private Action<SceneLoadOperation>? onCompleted;

    /// <summary>
    /// Runs once the operation is done, at the start of the frame that applies it. A listener added
    /// after that runs at once, so a late listener cannot miss it.
    /// </summary>
    public event Action<SceneLoadOperation>? completed
    {
        add
        {
            if (isDone) value?.Invoke(this);
            else onCompleted += value;
        }
        remove => onCompleted -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        var listeners = onCompleted;
        onCompleted = null;
        listeners?.Invoke(this);
    }
}
