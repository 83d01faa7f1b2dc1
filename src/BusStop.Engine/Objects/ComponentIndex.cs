namespace BusStop.Engine.Objects;

/// <summary>
/// The world's components by their type, kept as they are added and destroyed, so a query by type
/// reads only the components of that type instead of walking every object. A query for a base
/// class or an interface reads the lists of the concrete types it covers. Every list stays in the
/// order of its objects' creation (and, on one object, of the components' adding).
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, Registrations> byType = new();
    private readonly Dictionary<Type, Registrations[]> byQuery = new();
    private long objectsCreated;

    /// <summary>The creation number of a new object, the first part of its components' order.</summary>
    public long NextObjectNumber() => ++objectsCreated;

    public void Add(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            list = new Registrations();
            byType[type] = list;
            // A type seen for the first time joins the queries it answers.
            byQuery.Clear();
        }
        list.Add(c);
    }

    public void Destroyed(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out var list)) list.NoteDestroyed();
    }

    /// <summary>Components assignable to <typeparamref name="T"/> on live objects (active ones only unless asked), in order.</summary>
    public List<T> Find<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        Find(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="Find{T}(bool)"/>, added to the end of <paramref name="found"/>.</summary>
    public void Find<T>(List<T> found, bool includeInactive) where T : class
    {
        var lists = ListsFor(typeof(T));
        var start = found.Count;
        foreach (var list in lists)
            foreach (var c in list.Items())
                if (!c.gameObject.destroyed && (includeInactive || c.gameObject.activeInHierarchy)) found.Add((T)(object)c);
        if (lists.Length > 1) found.Sort(start, found.Count - start, OrderOf<T>.Instance);
    }

    /// <summary>The first component assignable to <typeparamref name="T"/>, as <see cref="Find{T}(bool)"/> would list it, without listing the rest.</summary>
    public T? First<T>(bool includeInactive) where T : class
    {
        Component? best = null;
        foreach (var list in ListsFor(typeof(T)))
            foreach (var c in list.Items())
            {
                if (c.gameObject.destroyed || !(includeInactive || c.gameObject.activeInHierarchy)) continue;
                if (best is null || c.indexOrder < best.indexOrder) best = c;
                break;
            }
        return (T?)(object?)best;
    }

    private Registrations[] ListsFor(Type query)
    {
        if (byQuery.TryGetValue(query, out var lists)) return lists;
        lists = Answering(query);
        byQuery[query] = lists;
        return lists;
    }

    // Apart from ListsFor, whose every call is a query of a frame: the closure here would be made
    // at each call's start, also when the answer is already known.
    private Registrations[] Answering(Type query) =>
        byType.Where(e => query.IsAssignableFrom(e.Key)).Select(e => e.Value).ToArray();

    /// <summary>The components of one type, in order; destroyed ones are dropped once they are many.</summary>
    private sealed class Registrations
    {
        private readonly List<Component> items = new();

        private int destroyed;

        public void Add(Component c)
        {
            if (items.Count == 0 || items[^1].indexOrder < c.indexOrder)
            {
                items.Add(c);
                return;
            }
            // A component added to an object older than the last one listed goes to its object's place.
            var at = items.BinarySearch(c, ByOrder.Instance);
            items.Insert(at < 0 ? ~at : at, c);
        }

        // Dropped here as well as when read: a type nobody asks for again (the tiles of a level
        // left behind) would otherwise keep every destroyed level alive for the whole session.
        public void NoteDestroyed()
        {
            destroyed++;
            DropDestroyedWhenMany();
        }

        public List<Component> Items()
        {
            DropDestroyedWhenMany();
            return items;
        }

        private void DropDestroyedWhenMany()
        {
            if (destroyed * 2 <= items.Count) return;
            items.RemoveAll(static c => c.gameObject.destroyed);
            destroyed = 0;
        }
    }

    private sealed class OrderOf<T> : IComparer<T>
    {
        public static readonly OrderOf<T> Instance = new();
        public int Compare(T? a, T? b) => ((Component)(object)a!).indexOrder.CompareTo(((Component)(object)b!).indexOrder);
    }

    private sealed class ByOrder : IComparer<Component>
    {
        public static readonly ByOrder Instance = new();
        public int Compare(Component? a, Component? b) => a!.indexOrder.CompareTo(b!.indexOrder);
    }
}
