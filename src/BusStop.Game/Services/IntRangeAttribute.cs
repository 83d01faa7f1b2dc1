using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>An integer key holding <c>min</c> to <c>max</c>; outside, the nearest end is read unless <see cref="Mend"/> says otherwise.</summary>
public sealed class IntRangeAttribute(int min, int max) : KeyRangeAttribute
{
    public PrefMend Mend { get; set; } = PrefMend.Nearest;

    public override PrefRange For(string key) => PrefRange.Int(key, min, max, Mend);
}
