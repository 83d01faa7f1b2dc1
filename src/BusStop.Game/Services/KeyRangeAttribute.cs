using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>
/// The sound values of a stored key, written on the key's declaration: on a field holding the key
/// (a <c>const string</c> or an <see cref="IntKey"/>), or on a method composing keys, with the
/// <see cref="Pattern"/> its keys follow. <see cref="KeyTable"/> collects them from wherever keys
/// are declared, so a new key gets its range where it is written.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method, AllowMultiple = false)]
public abstract class KeyRangeAttribute : Attribute
{
    /// <summary>For a method composing keys: its keys with <c>*</c> for the varying part, as "Bus * Status".</summary>
    public string? Pattern { get; set; }

    /// <summary>The range for <paramref name="key"/> (the field's key, or the pattern).</summary>
    public abstract PrefRange For(string key);
}
