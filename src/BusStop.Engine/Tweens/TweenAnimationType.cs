namespace BusStop.Engine.Tweens;

/// <summary>What an authored <see cref="TweenAnimation"/> animates; its end value is a <see cref="System.Numerics.Vector3"/>.</summary>
public enum TweenAnimationType
{
    /// <summary>World position.</summary>
    Move,

    /// <summary>Local position.</summary>
    LocalMove,

    /// <summary>World x only (the end value's x).</summary>
    MoveX,

    /// <summary>Local scale.</summary>
    Scale,

    /// <summary>Local rotation, the end value in euler degrees.</summary>
    Rotate,

    /// <summary>Opacity (the end value's x) of the object's <see cref="IFadeable"/> or mesh colour; nothing when it has neither.</summary>
    Fade,
}
