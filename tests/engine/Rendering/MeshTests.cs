/*
 * Loads meshes from YAML or builds them in code and checks them by arithmetic on their triangles.
 * The theory sums signed volumes over the index list and compares the sum and the bounds with
 * known figures, while the fact edits a vertex and reads the bounds again.
 */
namespace Engine.Tests;

public sealed class MeshTests : IDisposable
{
    private readonly HeadlessHost host = new();

    // The volume of a closed surface comes out right only if it has no hole and every face is wound outwards.
    [Theory]
    [InlineData("!BoxMesh { size: [1, 2, 3] }", 6, 1, 2, 3)]
    [InlineData("!BoxMesh { size: 2, bevel: 1, bevelSteps: 8 }", 4.189f, 2, 2, 2)]
    [InlineData("!SphereMesh { radius: 1, segments: 96 }", 4.189f, 2, 2, 2)]
    [InlineData("!CylinderMesh { radius: 1, height: 3, segments: 96, bevel: 0.05 }", 9.42f, 2, 3, 2)]
    [InlineData("!CylinderMesh { radius: 1, topRadius: 0, height: 3, segments: 96 }", 3.142f, 2, 3, 2)]
    [InlineData("!TorusMesh { radius: 2, tubeRadius: 0.5, segments: 96 }", 9.87f, 5, 1, 5)]
    [InlineData("!RingSectorMesh { innerRadius: 1, outerRadius: 3, height: 1, from: 0, to: 180 }", 12.57f, 3, 1, 6)]
    [InlineData("!RingSectorMesh { innerRadius: 1, outerRadius: 3, height: 1, from: 90, to: -90, bevel: 0.02 }", 12.57f, 6, 1, 3)]
    public void Solid_meshes_have_their_size_and_face_outwards(string yaml, float volume, float width, float height, float depth)
    {
        host.AddContent("shape", $"asset: {yaml}");
        var mesh = ContentLibrary.Main.Load<Mesh>("shape")!;

        var measured = 0f;
        foreach (var triangle in mesh.Geometry.Indices.ToArray().Select(index => mesh.Geometry.Vertices[index]).Chunk(3))
        {
            // Triangles are wound so that this cross product points outwards. Its dot product with
            // a corner, divided by 6, is the signed volume of the tetrahedron to the origin; a box
            // of 1 by 2 by 3 sums to 6.
            var front = Vector3.Cross(triangle[1].Position - triangle[0].Position, triangle[2].Position - triangle[0].Position);
            measured += Vector3.Dot(triangle[0].Position, front) / 6;
            // Smooth shading may tilt a corner's normal up to 60 degrees from its face, cosine
            // 0.5. The 1.001 leaves room for rounding.
            Assert.All(triangle, corner => Assert.InRange(Vector3.Dot(corner.Normal, Vector3.Normalize(front)), 0.5f, 1.001f));
        }

        Assert.Equal(volume, measured, volume * 0.01f);
        Assert.InRange(Vector3.Distance(new Vector3(width, height, depth), mesh.Bounds.Size), 0, 0.02f);
    }

    [Fact]
    public void Bounds_follow_the_geometry()
    {
        var mesh = new QuadMesh();
        Assert.Equal(new Vector3(1, 1, 0), mesh.Bounds.Size);

        // The bounds were already read once, so a stale value would show here. X now runs from
        // -1.5 to 0.5, which gives the width of 2.
        mesh.Geometry.Edit()[0].Position = new Vector3(-1.5f, 0, 4);

        Assert.Equal(new Vector3(2, 1, 4), mesh.Bounds.Size);
    }

    public void Dispose() => host.Dispose();
}
