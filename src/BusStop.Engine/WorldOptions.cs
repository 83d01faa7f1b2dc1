using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;

namespace BusStop.Engine;

/// <summary>What a host hands a new world: its log, settings store, clock, random source and audio.</summary>
public sealed record WorldOptions(Logger Log, PrefStore Prefs, IClock Clock, IRandom Random, IAudioBackend Audio)
{
    public bool RethrowComponentExceptions { get; init; }
}
