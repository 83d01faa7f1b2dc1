using System.Numerics;

namespace BusStop.Engine.Objects;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World space is
/// right-handed with Y up; an object's forward is its local -Z axis (as a camera looks).
/// </summary>
public sealed class Transform
{
    // Most objects are leaves: a child list is made with the first child, and the inverse of the
    // world matrix when it is first asked for (by a child placed in world space).
    private static readonly List<Transform> NoChildren = new();
    private List<Transform>? children;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    // World pose, computed on demand and kept until this transform or an ancestor changes. A
    // clean transform always has clean ancestors, so marking stops at the first dirty one.
    private bool worldDirty = true;
    private Matrix4x4 worldMatrix;
    private WorldInverse? inverse;
    private Quaternion worldRot;
    private Vector3 worldPos;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The children for the engine's own walks, read by index; never changed through this.</summary>
    internal List<Transform> ChildList => children ?? NoChildren;
    public int childCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];

    public Vector3 localPosition
    {
        get => localPos;
        set { if (localPos != value) { localPos = value; MarkWorldDirty(); } }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { var q = Quaternion.Normalize(value); if (localRot != q) { localRot = q; MarkWorldDirty(); } }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { if (localScl != value) { localScl = value; MarkWorldDirty(); } }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get { EnsureWorld(); return worldPos; }
        set => localPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get { EnsureWorld(); return worldRot; }
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>Scale of the object in world space, ignoring rotation skew.</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    /// <summary>The object's facing direction in world space (its local -Z).</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(-Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Row-vector matrix (System.Numerics convention) from local to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get { EnsureWorld(); return worldMatrix; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            EnsureWorld();
            inverse ??= new WorldInverse();
            if (inverse.dirty)
            {
                inverse.matrix = Matrix4x4.Invert(worldMatrix, out var inv) ? inv : Matrix4x4.Identity;
                inverse.dirty = false;
            }
            return inverse.matrix;
        }
    }

    /// <summary>A point given in this transform's local space, in world space (same as through <see cref="LocalToWorld"/>).</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        if (parent is null)
        {
            worldMatrix = LocalMatrix;
            worldRot = localRot;
        }
        else
        {
            worldMatrix = LocalMatrix * parent.LocalToWorld;
            worldRot = Quaternion.Normalize(parent.rotation * localRot);
        }
        worldPos = worldMatrix.Translation;
        worldDirty = false;
        if (inverse != null) inverse.dirty = true;
    }

    private void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        if (children is null) return;
        foreach (var child in children) child.MarkWorldDirty();
    }

    /// <summary>Re-parents this transform; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant.");
        if (worldPositionStays) MoveKeepingWorldPose(newParent);
        else Move(newParent);
        if (newParent != null) gameObject.MoveToScene(newParent.gameObject.scene);
        gameObject.RefreshActivity();
    }

    private void MoveKeepingWorldPose(Transform? newParent)
    {
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        Move(newParent);
        position = worldPos;
        rotation = worldRot;
        var ps = newParent?.lossyScale ?? Vector3.One;
        localScale = new Vector3(Safe(worldScale.X, ps.X), Safe(worldScale.Y, ps.Y), Safe(worldScale.Z, ps.Z));
    }

    private void Move(Transform? newParent)
    {
        parent?.children!.Remove(this);
        parent = newParent;
        if (newParent != null) (newParent.children ??= new List<Transform>()).Add(this);
        ForceWorldDirty();
    }

    /// <summary>
    /// Place among the parent's children, or among the root objects of the scene for a root. The
    /// interface draws later siblings on top of earlier ones.
    /// </summary>
    public int GetSiblingIndex() => parent is null ? gameObject.world.RootIndex(gameObject) : parent.ChildList.IndexOf(this);

    /// <summary>Moves to <paramref name="index"/> among the siblings; indices past either end mean first or last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            gameObject.world.MoveRoot(gameObject, Math.Max(0, index));
            return;
        }
        var siblings = parent.children!;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves to the front of the siblings (drawn first, under the others).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves to the back of the siblings (drawn last, over the others).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.ChildList.FirstOrDefault(c => c.gameObject.name == part);
            if (current is null) return null;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>A rotation whose forward (-Z) points along <paramref name="direction"/>, Y kept up.</summary>
    public static Quaternion LookRotation(Vector3 direction) => LookRotation(direction, Vector3.UnitY);

    public static Quaternion LookRotation(Vector3 direction, Vector3 upwards)
    {
        if (direction.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var back = Vector3.Normalize(-direction);
        var rightAxis = Vector3.Cross(upwards, back);
        if (rightAxis.LengthSquared() < 1e-12f) rightAxis = Vector3.Cross(Vector3.UnitZ, back);
        rightAxis = Vector3.Normalize(rightAxis);
        var upAxis = Vector3.Cross(back, rightAxis);
        var m = new Matrix4x4(
            rightAxis.X, rightAxis.Y, rightAxis.Z, 0,
            upAxis.X, upAxis.Y, upAxis.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    internal void DetachFromParentForDestroy()
    {
        parent?.children!.Remove(this);
        parent = null;
        ForceWorldDirty();
    }

    // A new parent changes the world pose even when this transform was already dirty.
    private void ForceWorldDirty()
    {
        worldDirty = false;
        MarkWorldDirty();
    }

    private static float Safe(float value, float divisor) => MathF.Abs(divisor) < 1e-9f ? value : value / divisor;

    private sealed class WorldInverse
    {
        public Matrix4x4 matrix;
        public bool dirty = true;
    }
}
