namespace Engine;

/// <summary>A rounded rectangle that stretches to any size. In one too small for its radius, it becomes a pill.</summary>
public sealed class RoundedSprite : ShapeSprite
{
    private const float MostCornerTexels = 48;

    [Stored] public float Radius { get; init; } = 24;

    /// <summary>Draws only a line of this width, just inside the edge; 0 fills the shape.</summary>
    [Stored] public float Outline { get; init; }

    // The sprite is all corners: the middle that stretches is one line of texels.
    public override Vector2 Size => new(2 * Corner);

    public override Insets Border => new(Corner);

    // A pill's radius is mostly drawn far smaller than it is given, and a finer field would leave no room to smooth its edge.
    protected override float Density => Outline > 0 ? 1 : MathF.Min(1, MostCornerTexels / Corner);

    private float Corner => MathF.Ceiling(MathF.Max(Radius, Outline + MathF.Max(Fringe, Softness)));

    protected override float DistanceTo(Vector2 point)
    {
        var beyond = Vector2.Abs(point - new Vector2(Corner)) - new Vector2(Corner - Radius);
        return Hollow(Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - Radius, Outline);
    }
}
