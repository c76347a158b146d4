namespace Engine;

public sealed partial class ParticleSystem
{
    [Stored] private Interval lifetime = new(1);
    [Stored] private Interval speed = new(1);
    [Stored] private Interval size = new(0.2f);

    /// <summary>In degrees a second, either way round.</summary>
    [Stored] private Interval spin;

    /// <summary>Spins about any axis, glinting, instead of in the plane of the screen.</summary>
    [Stored] private bool tumble;

    [Stored] private Vector3 direction = Vector3.Up;

    /// <summary>The most degrees by which a particle strays from the direction; 180 is all round.</summary>
    [Stored] private float spread = 180;

    /// <summary>The size of the box round the object in which particles appear.</summary>
    [Stored] private Vector3 area;

    /// <summary>A mesh on whose surface they appear, as when it shatters.</summary>
    [Stored] private Mesh? surface;

    /// <summary>Each particle takes one of these at random, multiplied by <see cref="StartColour"/>.</summary>
    [Stored] private Colour[] palette = [];

    private float[]? runningAreas;

    /// <summary>The colour of the particles that are emitted from now on.</summary>
    [Stored] public Colour StartColour { get; set; } = Colour.White;

    private static Vector3 WithinCone(Rng rng, float degrees)
    {
        var height = rng.Range(MathF.Cos(degrees * Scalars.DegreesToRadians), 1);
        var (sin, cos) = MathF.SinCos(rng.Range(0, MathF.Tau));
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - height * height)), height);
    }

    private static Triangle Face(Geometry<MeshVertex> shape, int face) => new(
        shape.Vertices[shape.Indices[3 * face]].Position,
        shape.Vertices[shape.Indices[3 * face + 1]].Position,
        shape.Vertices[shape.Indices[3 * face + 2]].Position);

    private Particle NewParticle(Rng rng)
    {
        var inBox = new Vector3(rng.NextFloat(), rng.NextFloat(), rng.NextFloat()) - new Vector3(0.5f);
        var place = PointOnSurface(rng) + area * inBox;
        var heading = IsOnCanvas
            ? Rotations.FromEuler(0, 0, rng.Range(-spread, spread)).Rotate(direction.Normalised())
            : Rotations.Facing(direction, Vector3.Up).Rotate(WithinCone(rng, spread));
        var turning = spin.Draw(rng);
        return new Particle
        {
            Position = IsLocal ? place : Transform.TransformPoint(place),
            Velocity = (IsLocal ? heading : Transform.Rotation.Rotate(heading)) * speed.Draw(rng),
            Axis = tumble ? WithinCone(rng, 180) : Vector3.Forward,
            Angle = turning == 0 ? 0 : rng.Range(0f, 360),
            Spin = rng.NextFloat() < 0.5f ? turning : -turning,
            Colour = palette is [] ? StartColour : StartColour * palette[rng.Range(0, palette.Length)],
            Lifetime = lifetime.Draw(rng),
            Size = size.Draw(rng),
            Variant = rng.NextFloat(),
        };
    }

    /// <summary>Evenly over the surface, however large or small its faces are.</summary>
    private Vector3 PointOnSurface(Rng rng)
    {
        if (surface?.Geometry is not { Indices.IsEmpty: false } shape)
            return Vector3.Zero;

        if (runningAreas?.Length != shape.Indices.Length / 3)
        {
            runningAreas = new float[shape.Indices.Length / 3];
            for (var (i, sum) = (0, 0f); i < runningAreas.Length; i++)
                runningAreas[i] = sum += Face(shape, i).Normal.Length();
        }

        var found = Array.BinarySearch(runningAreas, rng.NextFloat() * runningAreas[^1]);
        var (a, b, c) = Face(shape, found < 0 ? ~found : found);
        return Vector3.Lerp(a, Vector3.Lerp(b, c, rng.NextFloat()), MathF.Sqrt(rng.NextFloat()));
    }
}
