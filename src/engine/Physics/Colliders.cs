namespace Engine;

/// <summary>A collider of a simple shape, which its object's scale stretches as it would a mesh.</summary>
public abstract class PrimitiveCollider : Collider
{
    [Stored]
    public Vector3 Centre
    {
        get;
        set => Reshape(ref field, value);
    }

    private protected sealed override Bounds LocalBounds => Bounds.FromCorners(
        new Vector3(Furthest(Vector3.Left).X, Furthest(Vector3.Down).Y, Furthest(Vector3.Back).Z),
        new Vector3(Furthest(Vector3.Right).X, Furthest(Vector3.Up).Y, Furthest(Vector3.Forward).Z));

    // The directions that a search asks for may be far shorter than any that Normalised accepts.
    private protected static Vector3 WithLength(Vector3 direction, float length) =>
        direction.Length() is > 0 and var present ? direction / present * length : Vector3.Zero;
}

/// <summary>A box.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    [Stored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    internal override Vector3 Furthest(Vector3 direction) => Centre + Vector3.CopySign(Size / 2, direction);
}

/// <summary>A ball.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    [Stored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    internal override Vector3 Furthest(Vector3 direction) => Centre + WithLength(direction, Radius);
}

/// <summary>An upright cylinder with half a ball at each end.</summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    [Stored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Stored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    internal override Vector3 Furthest(Vector3 direction) =>
        Centre + Vector3.Up * MathF.CopySign(MathF.Max(0, Height / 2 - Radius), direction.Y) + WithLength(direction, Radius);
}
