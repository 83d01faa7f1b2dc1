namespace BusStop.Engine.Tweens;

/// <summary>Which part of a local pose a shake or punch offsets.</summary>
internal enum OffsetChannel
{
    /// <summary>Local position, in units.</summary>
    Position,

    /// <summary>Local scale, added to the start scale.</summary>
    Scale,

    /// <summary>Local rotation, as euler degrees turned after the start rotation.</summary>
    Rotation,
}
