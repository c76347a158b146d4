/*
 * Checks generated solids by measuring them instead of comparing vertex lists. Generate maps a
 * shape name to a generator call, and the theory then adds up volume and facing over the
 * triangles. A second test refills an existing mesh and reads its name, vertex count and bounds.
 */
using Vantorel.Maths;
using static Vantorel.Helper.MeshHelper;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class MeshHelperTests
{
    /// <summary>
    /// Kept away from zero, so a generator that ignored its origin would show up in the bounds.
    /// </summary>
    private static readonly Vector3 Origin = new(10, 20, 30);

    private static Mesh Generate(string shape, Normal axis) => shape switch
    {
        "cuboid" => GenerateCuboid(new Vector3(1, 2, 3), Origin, axis, shape),
        "frustum" => GenerateFrustum(2, 4, Angle.FromDegrees(30), Origin, axis, shape),
        "cylinder" => GenerateCylinder(3, 1, 64, Origin, axis, shape),
        "torus" => GenerateTorus(Origin, axis, shape),
        _ => GenerateSphere(2, Origin, shape),
    };

    // A hole, a doubled triangle or one that faces inwards would each spoil the enclosed volume.
    [Theory]
    [InlineData("cuboid", 24, 12, 6, 0)]
    [InlineData("frustum", 20, 16, 28.0 / 3, 0)]
    [InlineData("cylinder", 260, 256, Math.PI * 3, 0.002)]
    [InlineData("torus", 475, 900, 2 * Math.PI * Math.PI * 0.09, 0.035)]
    [InlineData("sphere", 402, 768, 32 * Math.PI / 3, 0.025)]
    public void Shapes_are_closed_and_face_outwards(
        string shape, int vertexCount, int triangleCount, double volume, double lostToFacets)
    {
        // The axis is tilted off every coordinate axis, so the checks do not rest on an aligned
        // orientation. The sphere takes no axis.
        var geometry = Generate(shape, Normal.FromNonNormalisedVector(1, 2, 3)).Geometry;
        var vertices = geometry.Vertices.ToArray();
        var triangles = geometry.Indices.ToArray().Select(index => vertices[index]).Chunk(3).ToArray();
        // Points along the outward side when the winding is right, with a length of twice the
        // triangle's area.
        static Vector3 Facing(MeshVertex[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);

        Assert.Equal((vertexCount, triangleCount), (vertices.Length, triangles.Length));
        // Each triangle forms a tetrahedron with the origin, and a sixth of the triple product is
        // its signed volume. Flat facets cut inside a curved surface, so the lower bound is
        // loosened by the share they lose.
        Assert.InRange(
            triangles.Sum(t => Vector3.Dot(t[0].Position - Origin, Facing(t)) / 6) / volume, 0.9999 - lostToFacets, 1.0001);
        // On a closed surface the area vectors cancel out; a missing triangle would leave a
        // remainder.
        AssertNear(Vector3.Zero, triangles.Aggregate(Vector3.Zero, (sum, t) => sum + Facing(t)) / triangleCount);
        // Zero is allowed, so a triangle without area passes.
        Assert.All(triangles, t => Assert.True(t.All(corner => Vector3.Dot(corner.Normal, Facing(t)) >= 0)));
    }

    [Fact]
    public void A_mesh_is_refilled_along_the_generation_axis()
    {
        var mesh = Generate("sphere", Normal.up);
        AssertNear(Origin, mesh.Bounds.Centre);

        GenerateCylinder(mesh, 3, 1, 4, Origin, Normal.forward, "barrel");

        Assert.Equal(("barrel", 20), (mesh.Name, mesh.Geometry.Vertices.Length));
        // The cylinder starts at the origin and extends 3 along the axis, rather than being
        // centred on it. With four sides its corners lie on x and y, so the bounds reach the full
        // radius.
        AssertNear(Origin + new Vector3(-1, -1, 0), mesh.Bounds.Min);
        AssertNear(Origin + new Vector3(1, 1, 3), mesh.Bounds.Max);
    }
}
