using System.Numerics;

namespace BusStop.Engine.Tweens;

/// <summary>An offset that wobbles around zero over a shake or punch and is exactly zero at its end.</summary>
internal abstract class OffsetWave
{
    /// <summary>Prepares the wave when its tween starts (a shake draws its random swings then).</summary>
    public virtual void Prepare() { }

    /// <summary>The offset at <paramref name="progress"/> (0 to 1) of the wave.</summary>
    public abstract Vector3 At(float progress);
}
