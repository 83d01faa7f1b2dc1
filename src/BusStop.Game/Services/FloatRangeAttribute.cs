using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>A float key holding finite values from <c>min</c> to <c>max</c>.</summary>
public sealed class FloatRangeAttribute(float min, float max) : KeyRangeAttribute
{
    public override PrefRange For(string key) => PrefRange.Float(key, min, max);
}
