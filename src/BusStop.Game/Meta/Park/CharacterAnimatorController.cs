using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// Drives the character's animator from its movement: "Move" while it walks, and "Blend" from a
/// stroll (0) to a run (1) by its speed, played at half speed once it runs so the strides lengthen
/// rather than blur. It also pins the model to its parent, so the pose never drifts the figure.
/// </summary>
public sealed class CharacterAnimatorController : Component
{
    public Animator? animator;
    public CharacterMovement? characterMovement;
    public string Move = "Move";
    public string Blend = "Blend";

    /// <summary>The last blend value.</summary>
    public float speed = 1f;
    public Vector3 move = Vector3.Zero;

    private CharacterMovement? subscribed;

    protected override void OnEnable()
    {
        if (characterMovement is null) return;
        subscribed = characterMovement;
        subscribed.MoveEvent += MoveNow;
        subscribed.StopEvent += StopNow;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    protected override void Update()
    {
        transform.localPosition = move;
        transform.localRotation = Quaternion.CreateFromYawPitchRoll(Radians(move.Y), Radians(move.X), Radians(move.Z));
        speed = Math.Clamp(((characterMovement?.Speed ?? 0) - 4f) / 6f, 0f, 1f);
        AdjustSpeed(speed);
    }

    public void MoveNow() => PlayeMoveAnimation(true);
    public void StopNow() => PlayeMoveAnimation(false);
    public void PlayeMoveAnimation(bool value) => animator?.SetBool(Move, value);

    /// <summary>Sets the blend and the playback speed: half speed above a blend of 0.5.</summary>
    public void AdjustSpeed(float value)
    {
        if (animator is null) return;
        animator.SetFloat(Blend, value);
        animator.speed = value > 0.5f ? 0.5f : 1f;
    }

    private void Unsubscribe()
    {
        if (subscribed is null) return;
        subscribed.MoveEvent -= MoveNow;
        subscribed.StopEvent -= StopNow;
        subscribed = null;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
