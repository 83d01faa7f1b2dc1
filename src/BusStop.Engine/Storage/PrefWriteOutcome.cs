namespace BusStop.Engine.Storage;

/// <summary>How one background write ended: the snapshot's number and, when it failed, why.</summary>
internal readonly record struct PrefWriteOutcome(long Number, string? Failure);
