using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>An integer flag: 1 means yes; any other stored value is read as 0, the "no" it already meant.</summary>
public sealed class FlagAttribute : KeyRangeAttribute
{
    public override PrefRange For(string key) => PrefRange.Flag(key);
}
