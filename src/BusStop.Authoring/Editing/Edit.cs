namespace BusStop.Authoring.Editing;

/// <summary>
/// What an edit of the sheet did: it changed the level (and, where the change is more than the
/// designer asked for by name, says what it took), or it changed nothing and, where there is a
/// reason to give, says why.
/// </summary>
internal readonly record struct Edit(bool Changed, string? Why, string? Said = null)
{
    public static readonly Edit Done = new(true, null);

    /// <summary>Nothing to change, and nothing to say about it (a name set to the name it has).</summary>
    public static readonly Edit Unchanged = new(false, null);

    public static Edit Refused(string why) => new(false, why);

    /// <summary>Changed the level, and <paramref name="what"/> says what went with it.</summary>
    public static Edit DoneSaying(string what) => new(true, null, what);

    /// <summary><see cref="Done"/> when <paramref name="changed"/>, otherwise refused for <paramref name="why"/>.</summary>
    public static Edit DoneOr(bool changed, string why) => changed ? Done : Refused(why);
}
