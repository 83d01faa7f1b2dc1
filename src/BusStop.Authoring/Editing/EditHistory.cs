namespace BusStop.Authoring.Editing;

/// <summary>
/// The edits that can be undone and redone, as whole sheets from before each edit. A new edit
/// forgets what could be redone; past <see cref="Depth"/> edits the oldest is forgotten.
/// </summary>
internal sealed class EditHistory
{
    public const int Depth = 200;

    private readonly LinkedList<LevelSheet> undo = new();
    private readonly Stack<LevelSheet> redo = new();

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Keeps the sheet as it was before an edit that changed it.</summary>
    public void Record(LevelSheet before)
    {
        undo.AddLast(before);
        if (undo.Count > Depth) undo.RemoveFirst();
        redo.Clear();
    }

    /// <summary>The sheet before the last edit, keeping <paramref name="current"/> for redo; null when there is none.</summary>
    public LevelSheet? Undo(LevelSheet current)
    {
        if (undo.Last is not { } last) return null;
        undo.RemoveLast();
        redo.Push(current);
        return last.Value;
    }

    /// <summary>The sheet the last undo left, keeping <paramref name="current"/> for undo; null when there is none.</summary>
    public LevelSheet? Redo(LevelSheet current)
    {
        if (!redo.TryPop(out var next)) return null;
        undo.AddLast(current);
        return next;
    }
}
