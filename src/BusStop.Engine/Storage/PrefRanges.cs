namespace BusStop.Engine.Storage;

/// <summary>
/// The ranges of the store's keys, looked up at every read: exact keys first, then the patterns
/// in the order they were added. A key without a range reads as it is stored.
/// </summary>
public sealed class PrefRanges
{
    private readonly Dictionary<string, PrefRange> exact = new(StringComparer.Ordinal);
    private readonly List<PrefRange> patterns = new();

    /// <summary>Every range, exact keys and patterns.</summary>
    public IEnumerable<PrefRange> All => exact.Values.Concat(patterns);

    /// <summary>Adds a range; a key or pattern given twice is a mistake in the key table.</summary>
    public void Add(PrefRange range)
    {
        if (All.Any(r => r.Pattern == range.Pattern)) throw new ArgumentException("\"" + range.Pattern + "\" has a range already", nameof(range));
        if (range.IsExact) exact.Add(range.Pattern, range);
        else patterns.Add(range);
    }

    /// <summary>The range of <paramref name="key"/>, or null when it has none.</summary>
    public PrefRange? Find(string key)
    {
        if (exact.TryGetValue(key, out var range)) return range;
        foreach (var pattern in patterns)
            if (pattern.Matches(key)) return pattern;
        return null;
    }
}
