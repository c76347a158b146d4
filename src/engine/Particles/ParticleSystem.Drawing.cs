using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class ParticleSystem
{
    private static readonly Curve LateFade = new(new CurveKey(0.6f, 1), new CurveKey(1, 0));

    // Its falloff is smooth enough to shrink well without mipmaps. Mipmapped, every draw of it in software rendering waited
    // about 3 ms for all the frame's work before it.
    private static readonly Lazy<Texture> Glow = new(() => Texture.Paint(
        64,
        64,
        (x, y) => Colour.White with { A = Easing.Smooth.Apply(Scalars.Clamp01(1 - float.Hypot(x - 31.5f, y - 31.5f) / 31.5f)) },
        mipmapped: false));

    private static readonly Material AdditiveMaterial = new() { Shader = Shader.Ui, Additive = true };

    [Stored] private ParticleShape shape;

    /// <summary>Drawn on squares, in place of the shape.</summary>
    [Stored] private Sprite? sprite;

    /// <summary>Adds its light to what is behind, as sparks do.</summary>
    [Stored] private bool additive;

    /// <summary>The factor on a particle's size from its birth, at 0, to its death, at 1.</summary>
    [Stored] private Curve? sizeOverLife;

    /// <summary>The same for its opacity; by default it fades towards the end.</summary>
    [Stored] private Curve? alphaOverLife;

    // Each camera needs its own, since the particles face it and all lists are gathered before any is drawn.
    private Dictionary<Camera, Geometry<UiVertex>>? views;

    internal Material Material => additive ? AdditiveMaterial : Material.DefaultUi;

    internal Texture? Texture => sprite?.Texture ?? (shape == ParticleShape.Glow ? Glow.Value : null);

    /// <summary>Adds a face for each particle.</summary>
    /// <param name="mesh">What to add to.</param>
    /// <param name="place">Takes a particle's position to the mesh's space.</param>
    /// <param name="facing">Takes the plane of the screen to the mesh's space.</param>
    /// <param name="tint">Multiplies every particle's colour.</param>
    internal void AddFaces(Geometry<UiVertex> mesh, in Matrix4x4 place, in Matrix4x4 facing, Colour tint)
    {
        var uv = sprite?.OuterUv ?? Quads.WholeUv;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var life = particle.Lifetime > 0 ? particle.Age / particle.Lifetime : 1;
            var turn = Matrix4x4.CreateFromQuaternion(particle.Rotation);
            var half = particle.Size * (sizeOverLife?.Evaluate(life) ?? 1) / 2;
            var centre = Vector3.Transform(particle.Position, place);
            var right = Vector3.TransformNormal(turn.X.AsVector3(), facing) * half;
            var up = Vector3.TransformNormal(turn.Y.AsVector3(), facing) * (shape == ParticleShape.Strip ? half / 2 : half);

            var colour = (tumble ? Shaded(particle.Colour, turn.Z.AsVector3()) : particle.Colour) * tint;
            colour = colour with { A = colour.A * (alphaOverLife ?? LateFade).Evaluate(life) };

            // A shard is a quad whose upper corners have met somewhere along the top.
            var tip = right * (2 * particle.Variant - 1);
            var (topLeft, topRight) = shape == ParticleShape.Shard ? (tip, tip) : (-right, right);
            var foot = shape == ParticleShape.Shard ? right * (0.35f + 0.65f * (particle.Variant * 7 % 1)) : right;
            mesh.AddQuad(
                new UiVertex(centre - foot - up, uv.Min, colour),
                new UiVertex(centre + topLeft + up, new Vector2(uv.Min.X, uv.Max.Y), colour),
                new UiVertex(centre + topRight + up, uv.Max, colour),
                new UiVertex(centre + foot - up, new Vector2(uv.Max.X, uv.Min.Y), colour));
        }
    }

    protected override void Draw(DrawList list)
    {
        if (particles.Count == 0 || IsOnCanvas || list.Camera is not { } camera)
            return;

        var mesh = CollectionsMarshal.GetValueRefOrAddDefault(views ??= [], camera, out _) ??= new Geometry<UiVertex>();
        var place = local ? Transform.LocalToWorld : Matrix4x4.Identity;
        mesh.Clear();
        AddFaces(mesh, place, Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation), Colour.White);
        Submit(list, new DrawItem(mesh, Material, Matrix4x4.Identity) { Texture = Texture, SortingPoint = Transform.Position });
    }

    /// <summary>Darkens a face that is turned from a light above the viewer, and flashes one that mirrors it.</summary>
    private static Colour Shaded(Colour colour, Vector3 normal)
    {
        var lit = MathF.Abs(Vector3.Dot(normal, new Vector3(0, 0.6f, -0.8f)));
        var shaded = Colour.Lerp(colour * 0.8f, colour, lit) with { A = colour.A };
        return Colour.Lerp(shaded, Colour.White with { A = MathF.Sqrt(colour.A) }, 0.6f * MathF.Pow(lit, 16));
    }
}
