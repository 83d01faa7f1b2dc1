using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.Tweens;

/// <summary>
/// A tween animation authored on an object in scene data (a bus's drive to the stop, a door, a
/// lock's shake). The object's pose is taken once, in Awake (or at the first operation, if that
/// comes first), and both ends of the animation are fixed from it: the pose to
/// <see cref="endValue"/>, or with <see cref="isFrom"/> from <see cref="endValue"/> to the pose
/// (with <see cref="isRelative"/>, the end value is an offset from the pose). So rewinding and
/// playing again always starts from the same authored start pose, wherever the game has moved
/// the object since.
///
/// With <see cref="autoPlay"/> it plays when the component starts. Disabling the component (or
/// hiding its object) pauses a playing animation; enabling it again resumes it (and plays an
/// <see cref="autoPlay"/> one). Operations take effect at once; the animation moves from the next
/// frame's tweens step on, and <see cref="onComplete"/> runs in that step when it ends.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? tween;
    private bool poseTaken;
    private Vector3 posePosition;
    private Vector3 poseLocalPosition;
    private Vector3 poseScale;
    private Quaternion poseRotation;
    private float poseAlpha;
    private bool resumeOnEnable;

    public TweenAnimationType type { get; set; } = TweenAnimationType.Move;

    /// <summary>Target of the animation: a position or scale, euler degrees for Rotate, the x for MoveX and Fade.</summary>
    public Vector3 endValue { get; set; }

    /// <summary>Animates from <see cref="endValue"/> to the object's pose instead.</summary>
    public bool isFrom { get; set; }

    /// <summary><see cref="endValue"/> is an offset from the object's pose.</summary>
    public bool isRelative { get; set; }

    /// <summary>Seconds of one loop.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>Seconds before the animation moves, each time it is played from the start.</summary>
    public float delay { get; set; }

    public Ease ease { get; set; } = Ease.OutQuad;

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int loops { get; set; } = 1;

    public LoopType loopType { get; set; } = LoopType.Restart;

    /// <summary>Runs on real time, whatever the game's time scale.</summary>
    public bool isUnscaled { get; set; }

    public bool autoPlay { get; set; }

    /// <summary>Name the game can pick this animation by, among several on an object.</summary>
    public string id { get; set; } = "";

    /// <summary>Runs each time the animation reaches its end, in the tweens step.</summary>
    public event Action? onComplete;

    /// <summary>The running tween, once the animation has been played.</summary>
    public Tween? Tween => tween is { IsKilled: false } ? tween : null;

    public bool IsPlaying => Tween is { IsPlaying: true };

    public bool IsComplete => Tween is { IsComplete: true };

    /// <summary>Plays the animation: resumes it where it was paused, or starts it. A finished one stays finished.</summary>
    public void Play()
    {
        TakePose();
        if (Tween is { } t) { t.Play(); return; }
        CreateTween();
        if (isFrom) Show(0f);
    }

    /// <summary>Rewind and play: back to the authored start pose at once, then plays from the start.</summary>
    public void Restart()
    {
        TakePose();
        if (Tween is { } t) { t.Restart(); return; }
        CreateTween();
        Show(0f);
    }

    /// <summary>Back to the authored start pose, stopped.</summary>
    public void Rewind()
    {
        TakePose();
        if (Tween is { } t) t.Rewind();
        else Show(0f);
    }

    /// <summary>Jumps to the end pose at once and runs <see cref="onComplete"/>.</summary>
    public void Complete()
    {
        TakePose();
        (Tween ?? CreateTween()).Complete();
    }

    public void Pause() => Tween?.Pause();

    /// <summary>Stops the animation where it is; playing again makes a new one from the authored pose.</summary>
    public void Kill() => tween?.Kill();

    protected internal override void Awake() => TakePose();

    protected internal override void Start()
    {
        if (autoPlay) Play();
    }

    protected internal override void OnEnable()
    {
        if (!started) return;
        if (autoPlay || resumeOnEnable) Play();
        resumeOnEnable = false;
    }

    protected internal override void OnDisable()
    {
        resumeOnEnable = IsPlaying;
        Tween?.Pause();
    }

    protected internal override void OnDestroy() => tween?.Kill();

    private Tween CreateTween()
    {
        tween = world.Tweens.Value(0f, 1f, duration, Show)
            .SetTarget(transform)
            .SetEase(ease)
            .SetDelay(delay)
            .SetLoops(loops == 0 ? 1 : loops, loopType)
            .SetUpdate(isUnscaled)
            .OnComplete(() => onComplete?.Invoke());
        return tween;
    }

    private void TakePose()
    {
        if (poseTaken) return;
        poseTaken = true;
        posePosition = transform.position;
        poseLocalPosition = transform.localPosition;
        poseScale = transform.localScale;
        poseRotation = transform.localRotation;
        poseAlpha = ReadAlpha();
    }

    // Progress 0 is the authored start pose and 1 the end pose; the eased tween passes exactly 0 and 1 at its ends.
    private void Show(float progress)
    {
        switch (type)
        {
            case TweenAnimationType.Move: transform.position = Between(posePosition, endValue, progress); break;
            case TweenAnimationType.LocalMove: transform.localPosition = Between(poseLocalPosition, endValue, progress); break;
            case TweenAnimationType.MoveX: transform.position = transform.position with { X = Between(posePosition.X, endValue.X, progress) }; break;
            case TweenAnimationType.Scale: transform.localScale = Between(poseScale, endValue, progress); break;
            case TweenAnimationType.Rotate: transform.localRotation = Turned(progress); break;
            case TweenAnimationType.Fade: WriteAlpha(Between(poseAlpha, endValue.X, progress)); break;
        }
    }

    private Vector3 Between(Vector3 pose, Vector3 authored, float progress)
    {
        var target = isRelative ? pose + authored : authored;
        var (from, to) = isFrom ? (target, pose) : (pose, target);
        return progress switch { 0f => from, 1f => to, _ => from + (to - from) * progress };
    }

    private float Between(float pose, float authored, float progress)
    {
        var target = isRelative ? pose + authored : authored;
        var (from, to) = isFrom ? (target, pose) : (pose, target);
        return progress switch { 0f => from, 1f => to, _ => from + (to - from) * progress };
    }

    private Quaternion Turned(float progress)
    {
        var share = isFrom ? 1f - progress : progress;
        if (isRelative) return share == 0f ? poseRotation : poseRotation * TweenMath.FromEuler(endValue * share);
        var target = TweenMath.FromEuler(endValue);
        return share switch { 0f => poseRotation, 1f => target, _ => Quaternion.Slerp(poseRotation, target, share) };
    }

    private float ReadAlpha() =>
        GetComponent<IFadeable>()?.alpha ?? GetComponent<MeshRenderer>()?.color.a ?? 1f;

    private void WriteAlpha(float alpha)
    {
        if (GetComponent<IFadeable>() is { } fadeable) fadeable.alpha = alpha;
        else if (GetComponent<MeshRenderer>() is { } mesh) mesh.color = mesh.color.WithAlpha(alpha);
    }
}
