using BusStop.Engine.Objects;

namespace BusStop.Engine.Tweens;

/// <summary>What a tween's target is: whether it is gone, and whether it is the object asked about.</summary>
internal static class TweenTargets
{
    /// <summary>True when the target is (part of) a destroyed object: the tween must not touch it again.</summary>
    public static bool IsGone(object? target) => target switch
    {
        Transform t => t.gameObject.destroyed,
        GameObject g => g.destroyed,
        Component c => c.gameObject.destroyed,
        _ => false,
    };

    /// <summary>An object also stands for its transform and its components.</summary>
    public static bool Matches(object? tweenTarget, object asked)
    {
        if (tweenTarget is null) return false;
        if (ReferenceEquals(tweenTarget, asked)) return true;
        if (asked is not GameObject go) return false;
        return tweenTarget switch
        {
            Transform t => t.gameObject == go,
            Component c => c.gameObject == go,
            _ => false,
        };
    }
}
