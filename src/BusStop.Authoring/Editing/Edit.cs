namespace BusStop.Authoring.Editing;

/// <summary>What an edit of the sheet did: it changed the level, or it changed nothing and, where there is a reason to give, says why.</summary>
internal readonly record struct Edit(bool Changed, string? Why)
{
    public static readonly Edit Done = new(true, null);

    /// <summary>Nothing to change, and nothing to say about it (a name set to the name it has).</summary>
    public static readonly Edit Unchanged = new(false, null);

    public static Edit Refused(string why) => new(false, why);

    /// <summary><see cref="Done"/> when <paramref name="changed"/>, otherwise refused for <paramref name="why"/>.</summary>
    public static Edit DoneOr(bool changed, string why) => changed ? Done : Refused(why);
}
