using BusStop.Engine.Scenes;

namespace BusStop.Engine.Objects;

/// <summary>
/// An object of a scene: a name, a tag, a layer, an activation flag, a transform and its
/// components. Create objects through <see cref="World.CreateObject"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private readonly long number;
    private bool isActiveSelf = true;

    // Kept up to date on every activation or parent change, so reading it costs no walk up the parents.
    private bool inActiveHierarchy = true;

    internal GameObject(World world, string name, Scene scene)
    {
        this.world = world;
        this.name = name;
        this.scene = scene;
        number = world.Index.NextObjectNumber();
        transform = new Transform(this);
    }

    public World world { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";

    /// <summary>Layer index (0..31); see <see cref="Layers"/> for the names.</summary>
    public int layer { get; set; }

    public Transform transform { get; }
    public Scene scene { get; private set; }
    public bool destroyed { get; private set; }

    /// <summary>The prefab this object was built from, if any; <see cref="World.Instantiate(Prefab, Transform?)"/> uses it.</summary>
    public Prefab? prefab { get; internal set; }

    public bool activeSelf => isActiveSelf;

    public bool activeInHierarchy => inActiveHierarchy && !destroyed;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string t) => tag == t;

    /// <summary>Activates or deactivates the object; components get their enable or disable steps at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        isActiveSelf = value;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        component.indexOrder = (number << 16) | (uint)components.Count;
        components.Add(component);
        world.Index.Add(component);
        world.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>This object's component or the first found among its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        foreach (var c in components)
            if (c is T t) return t;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) yield break;
        foreach (var c in components)
            if (c is T t) yield return t;
        foreach (var child in transform.Children.ToArray())
            foreach (var t in child.gameObject.GetComponentsInChildren<T>(includeInactive))
                yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public override string ToString() => name;

    /// <summary>Called when the own flag or the parent changed: wakes or puts to sleep the subtree whose activity changed.</summary>
    internal void RefreshActivity()
    {
        var now = isActiveSelf && (transform.parent is null || transform.parent.gameObject.activeInHierarchy);
        if (now == inActiveHierarchy) return;
        var changed = new List<GameObject>();
        MarkActivity(now, changed);
        // Every flag is set before any component hears of it, so OnEnable/OnDisable see the final state.
        foreach (var go in changed)
            go.NotifyActivity(now);
    }

    // The walks below read the child and component lists by index: a level's activation walks
    // thousands of objects, and an enumerator through the read-only view is made for each.
    private void MarkActivity(bool nowActive, List<GameObject> changed)
    {
        inActiveHierarchy = nowActive;
        changed.Add(this);
        var children = transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.isActiveSelf) children[i].gameObject.MarkActivity(nowActive, changed);
    }

    private void NotifyActivity(bool nowActive)
    {
        // Components are only ever added, never taken off: those added by an earlier component's
        // step have heard of the change as they were added, so the ones here are those there were.
        var count = components.Count;
        for (var i = 0; i < count; i++)
            // A component step earlier in the same change may already have switched this object again.
            if (activeInHierarchy == nowActive) world.Lifecycle.ActivityChanged(components[i], nowActive);
    }

    internal void MoveToScene(Scene target)
    {
        scene = target;
        var children = transform.ChildList;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.MoveToScene(target);
    }

    internal void MarkDestroyed()
    {
        foreach (var child in transform.Children.ToArray()) child.gameObject.MarkDestroyed();
        var wasActive = activeInHierarchy;
        inActiveHierarchy = false;
        if (wasActive)
            foreach (var c in components.ToArray()) world.Lifecycle.ActivityChanged(c, false);
        foreach (var c in components.ToArray()) world.Lifecycle.ComponentDestroyed(c);
        foreach (var c in components) world.Index.Destroyed(c);
        destroyed = true;
    }

    internal void DetachAll() => transform.DetachFromParentForDestroy();
}
