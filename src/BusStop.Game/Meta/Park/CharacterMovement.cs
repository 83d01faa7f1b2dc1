using System.Numerics;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The player's character: turns towards the joystick's direction and walks forward at
/// <see cref="Speed"/> units a second, with gravity holding it on the ground. Pushing the stick
/// up walks away from the camera, which looks along the world's -Z.
/// </summary>
public sealed class CharacterMovement : Component
{
    private const float TurnDegreesPerSecond = 1000f;
    private const float FacingCatchUp = 100f;

    public CharacterController? characterController;
    public ParkJoystick? joystick;

    /// <summary>Walking speed in world units a second; the speed boost doubles it.</summary>
    public int Speed = 1;

    /// <summary>The facing the character turns to.</summary>
    public Quaternion quaternion = Quaternion.Identity;

    /// <summary>Raised every walking frame, and once when the character stops.</summary>
    public event Action? MoveEvent;
    public event Action? StopEvent;

    public bool move;

    /// <summary>While set the character is left alone.</summary>
    public bool isPunching;
    public bool groundedPlayer;
    public Vector3 playerVelocity;
    public float gravityValue = -9.81f;
    public Animator? playerAnimator;

    protected override void Update()
    {
        if (isPunching || characterController is null) return;
        var dt = Time.deltaTime;
        groundedPlayer = characterController.isGrounded;
        // Standing on the ground stops the fall, so the fall speed cannot grow while the character stands.
        if (groundedPlayer && playerVelocity.Y < 0) playerVelocity.Y = 0f;
        Steer(Direction(), dt);
        transform.rotation = Quaternion.Slerp(transform.rotation, quaternion, Math.Min(1f, dt * FacingCatchUp));
        if (move) characterController.Move(transform.forward * dt * Speed);
        playerVelocity.Y += gravityValue * dt;
        characterController.Move(playerVelocity * dt);
    }

    /// <summary>The joystick as a direction on the ground, of length 1 or 0.</summary>
    public Vector3 Direction()
    {
        if (joystick is null) return Vector3.Zero;
        var d = new Vector3(joystick.Horizontal, 0f, -joystick.Vertical);
        return d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private void Steer(Vector3 d, float dt)
    {
        if (d != Vector3.Zero)
        {
            quaternion = RotateTowards(quaternion, Transform.LookRotation(d), dt * TurnDegreesPerSecond);
            MoveEvent?.Invoke();
            move = true;
        }
        else if (move)
        {
            move = false;
            StopEvent?.Invoke();
        }
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        var angle = 2f * MathF.Acos(dot) * 180f / MathF.PI;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
