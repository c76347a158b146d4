namespace Engine;

/// <summary>An object's pose and its place in the hierarchy.</summary>
public partial class Transform : Component
{
    [Stored] private Vector3 position;
    [Stored] private Quaternion rotation = Quaternion.Identity;
    [Stored] private Vector3 scale = Vector3.One;

    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private int worldVersion;

    // The inverse is built on demand and kept for the world version that it was built for.
    private Matrix4x4 worldToLocal;
    private int inverseVersion = -1;

    // Everything below a stale transform is stale too.
    private bool stale = true;

    /// <summary>The world pose may have changed. Raised once until the pose is next read, which a listener must not do.</summary>
    internal event Action? WentStale;

    public virtual Vector3 LocalPosition
    {
        get => position;
        set => Change(ref position, value);
    }

    public Quaternion LocalRotation
    {
        get => rotation;
        set => Change(ref rotation, value);
    }

    public Vector3 LocalScale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => rotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a rotated child is under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Parent is null ? scale : Parent.WorldScale * scale;

    public Vector3 Right => Rotation.Rotate(Vector3.Right);

    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    public Vector3 Forward => Rotation.Rotate(Vector3.Forward);

    public ref readonly Matrix4x4 LocalToWorld => ref Refreshed().localToWorld;

    /// <summary>An axis scaled to nothing maps to 0.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (Refreshed().inverseVersion != worldVersion)
            {
                worldToLocal = (Parent?.WorldToLocal ?? Matrix4x4.Identity)
                    * Matrix4x4.CreateTranslation(-position)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
                    * Matrix4x4.CreateScale(Reciprocal(scale));
                inverseVersion = worldVersion;
            }

            return worldToLocal;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int WorldVersion => Refreshed().worldVersion;

    internal Matrix4x4 LocalToParent =>
        (Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation)) with { Translation = position };

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    private static Vector3 Reciprocal(Vector3 v) => new(v.X == 0 ? 0 : 1 / v.X, v.Y == 0 ? 0 : 1 / v.Y, v.Z == 0 ? 0 : 1 / v.Z);

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    internal void MarkStale()
    {
        if (stale)
            return;

        stale = true;
        WentStale?.Invoke();
        foreach (var child in children)
            child.MarkStale();
    }

    private Transform Refreshed()
    {
        if (!stale)
            return this;

        localToWorld = LocalToParent;
        worldRotation = rotation;
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * rotation;
        }

        worldVersion++;
        stale = false;
        return this;
    }
}
