using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>
/// An integer key of the store with the default a read answers while it is absent, so every
/// reading site gets the same one. It still reads as its text wherever a plain key is expected.
/// </summary>
public sealed record IntKey(string Name, int Default)
{
    public static implicit operator string(IntKey key) => key.Name;

    /// <summary>The stored value, or <see cref="Default"/> while the key is absent.</summary>
    public int Read(PrefStore prefs) => prefs.GetInt(Name, Default);

    public override string ToString() => Name;
}
