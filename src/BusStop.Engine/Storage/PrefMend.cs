namespace BusStop.Engine.Storage;

/// <summary>What a stored value outside its range is read as.</summary>
public enum PrefMend
{
    /// <summary>The nearest end of the range.</summary>
    Nearest,
    /// <summary>0, where the nearest end would mean something else: a flag's 7 is "no", not "yes"; a garage bus past the last is bus 0, always owned, not the last.</summary>
    ToZero,
    /// <summary>Left to the reader, which knows the form (texts).</summary>
    ByReader,
}
