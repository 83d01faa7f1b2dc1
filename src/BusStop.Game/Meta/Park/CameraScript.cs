using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Game.Meta.Park;

/// <summary>A free camera for looking round the park: forward and back along its view, turning left and right, never rolling.</summary>
public sealed class CameraScript : Component
{
    public float speed = 2f;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed = 100f;
    public float m_totalXAngleDeg;
    public float m_totalYAngleDeg;
    public CameraMove m_move;

    protected override void Start() => TakeRotation();

    /// <summary>Starts from the camera's rotation as it stands: its pitch and yaw, each brought into 0..360, and no roll.</summary>
    public void TakeRotation()
    {
        var (pitch, yaw) = PitchYaw(transform.rotation);
        m_totalXAngleDeg = Wrap(pitch);
        m_totalYAngleDeg = Wrap(yaw);
        Apply();
    }

    protected override void FixedUpdate()
    {
        var step = Time.fixedDeltaTime;
        switch (m_move)
        {
            case CameraMove.Forward: transform.position += transform.forward * speed * step; break;
            case CameraMove.Backward: transform.position -= transform.forward * speed * step; break;
            case CameraMove.Left: m_totalYAngleDeg -= step * angularSpeed; Apply(); break;
            case CameraMove.Right: m_totalYAngleDeg += step * angularSpeed; Apply(); break;
        }
    }

    public void OnBtnForwDown() => m_move = CameraMove.Forward;
    public void OnBtnBackDown() => m_move = CameraMove.Backward;
    public void OnBtnLeftDown() => m_move = CameraMove.Left;
    public void OnBtnRightDown() => m_move = CameraMove.Right;
    public void BtnStop() => m_move = CameraMove.None;

    // Yaw turns about the world's up, then pitch tips the view: a positive yaw turns right.
    private void Apply() =>
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -Radians(m_totalYAngleDeg))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Radians(m_totalXAngleDeg));

    /// <summary>
    /// Inverse of Apply: looking along +X gives yaw atan2(1, 0) = 90, and looking down gives a
    /// positive pitch.
    /// </summary>
    private static (float pitch, float yaw) PitchYaw(Quaternion rotation)
    {
        var f = Vector3.Transform(-Vector3.UnitZ, rotation);
        // Rounding can push f.Y just past 1, where Asin would return NaN.
        var pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f)) * 180f / MathF.PI;
        var yaw = MathF.Atan2(f.X, -f.Z) * 180f / MathF.PI;
        return (pitch, yaw);
    }

    /// <summary>
    /// The remainder keeps its sign, so -30 stays -30 until 360 is added, giving 330.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
