namespace Engine;

/// <summary>A half-line. Its direction is normalised.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalised();

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
