namespace Engine;

/// <summary>A shape made of polygons, lines, discs and arcs, drawn in order on a grid whose origin is the bottom left.</summary>
public sealed class IconSprite : ShapeSprite
{
    private const float TexelsAcross = 100;

    [Stored] public Vector2 Grid { get; init; } = new(100);

    [Stored] public IconPart[] Parts { get; init; } = [];

    public override Vector2 Size => Grid;

    protected override float Density => MathF.Max(1, TexelsAcross / MathF.Max(Grid.X, Grid.Y));

    protected override float DistanceTo(Vector2 point)
    {
        var distance = float.MaxValue;
        foreach (var part in Parts)
            distance = part.Cut ? MathF.Max(distance, -part.DistanceTo(point)) : MathF.Min(distance, part.DistanceTo(point));
        return distance;
    }
}

/// <summary>One figure of an icon: a path through points, or without points a circle.</summary>
public sealed class IconPart
{
    [Stored, Shorthand] public Vector2[] Points { get; init; } = [];

    [Stored] public Vector2 Centre { get; init; } = new(50);

    [Stored] public float Radius { get; init; }

    /// <summary>The part of a stroked circle to draw: from and to, in degrees anticlockwise from the right.</summary>
    [Stored] public Vector2 Arc { get; init; } = new(0, 360);

    /// <summary>The width of a line, with round ends and joins, along the figure; 0 fills the figure instead.</summary>
    [Stored] public float Stroke { get; init; }

    /// <summary>Whether a stroked path returns to its first point.</summary>
    [Stored] public bool Closed { get; init; }

    /// <summary>Grows the figure by this much, which rounds its corners.</summary>
    [Stored] public float Round { get; init; }

    /// <summary>Takes the figure out of what has been drawn so far.</summary>
    [Stored] public bool Cut { get; init; }

    internal float DistanceTo(Vector2 point) =>
        (Points.Length > 0 ? ToPath(point) : ToCircle(point - Centre)) - Stroke / 2 - Round;

    private float ToCircle(Vector2 offset)
    {
        if (Stroke <= 0)
            return offset.Length() - Radius;

        var angle = MathF.Atan2(offset.Y, offset.X) * Scalars.RadiansToDegrees;
        return Scalars.Wrap(angle - Arc.X, 360) <= Arc.Y - Arc.X
            ? MathF.Abs(offset.Length() - Radius)
            : MathF.Min(ToEnd(Arc.X), ToEnd(Arc.Y));

        float ToEnd(float degrees) =>
            Vector2.Distance(offset, new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180)) * Radius);
    }

    private float ToPath(Vector2 point)
    {
        var (nearest, inside) = (Vector2.DistanceSquared(point, Points[0]), false);
        for (var i = Closed || Stroke <= 0 ? 0 : 1; i < Points.Length; i++)
        {
            var (from, to) = (Points[i == 0 ? ^1 : i - 1], Points[i]);
            if (from == to)
                continue;

            var (edge, offset) = (to - from, point - from);
            var foot = edge * Scalars.Clamp01(Vector2.Dot(offset, edge) / edge.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(offset, foot));
            inside ^= from.Y > point.Y != to.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y;
        }

        return inside && Stroke <= 0 ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }
}
