namespace Engine;

/// <summary>A disc or a ring.</summary>
public sealed class CircleSprite : ShapeSprite
{
    [Stored] public float Diameter { get; init; } = 100;

    /// <summary>Draws only a ring of this width, just inside the edge; 0 fills the disc.</summary>
    [Stored] public float Outline { get; init; }

    public override Vector2 Size => new(Diameter);

    protected override float DistanceTo(Vector2 point) => Hollow(Vector2.Distance(point, Size / 2) - Diameter / 2, Outline);
}
