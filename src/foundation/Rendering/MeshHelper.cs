using Vantorel.Maths;

namespace Vantorel.Helper;

/// <summary>
/// Makes simple shapes, each in a new mesh or in place of what a given mesh holds. A shape is generated round the up axis,
/// turned to the generation axis, and then moved to the origin.
/// </summary>
public static partial class MeshHelper
{
    public static readonly Normal defaultGenerationAxis = Normal.up;

    public static Mesh GenerateCuboid(Vector3 size, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCuboid(new Mesh(), size, origin, generationAxis, name);

    public static Mesh GenerateCuboid(Mesh mesh, Vector3 size, Vector3 origin, Normal generationAxis, string name) =>
        Generate(mesh, origin, generationAxis, name, shape => AddCuboid(shape, size));

    /// <inheritdoc cref="GenerateCone(Mesh, float, float, float, float, int, Vector3, Normal, string)"/>
    public static Mesh GenerateCone(
        float near, float nearRadius, float far, float farRadius, int numSides, Vector3 origin, Normal generationAxis,
        string name) =>
        GenerateCone(new Mesh(), near, nearRadius, far, farRadius, numSides, origin, generationAxis, name);

    /// <summary>The part of a cone between two heights, capped at both.</summary>
    public static Mesh GenerateCone(
        Mesh mesh, float near, float nearRadius, float far, float farRadius, int numSides, Vector3 origin, Normal generationAxis,
        string name) =>
        Generate(mesh, origin, generationAxis, name, shape => AddCone(shape, near, nearRadius, far, farRadius, numSides));

    /// <inheritdoc cref="GenerateCone(Mesh, float, float, Angle, int, Vector3, Normal, string)"/>
    public static Mesh GenerateCone(
        float near, float far, Angle fov, int numSides, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCone(new Mesh(), near, far, fov, numSides, origin, generationAxis, name);

    /// <summary>The radius at each height is that height times the sine of the angle.</summary>
    public static Mesh GenerateCone(
        Mesh mesh, float near, float far, Angle fov, int numSides, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCone(mesh, near, fov.Sin() * near, far, fov.Sin() * far, numSides, origin, generationAxis, name);

    public static Mesh GenerateCylinder(
        float height, float radius, int nbSides, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCylinder(new Mesh(), height, radius, nbSides, origin, generationAxis, name);

    public static Mesh GenerateCylinder(
        Mesh mesh, float height, float radius, int nbSides, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCone(mesh, 0, radius, height, radius, nbSides, origin, generationAxis, name);

    public static Mesh GenerateFrustum(float near, float far, Angle fov, Vector3 origin, Normal generationAxis, string name) =>
        GenerateFrustum(new Mesh(), near, far, fov, origin, generationAxis, name);

    public static Mesh GenerateFrustum(
        Mesh mesh, float near, float far, Angle fov, Vector3 origin, Normal generationAxis, string name) =>
        GenerateCone(mesh, near, far, fov, numSides: 4, origin, generationAxis, name);

    /// <inheritdoc cref="GenerateTorus(Mesh, Vector3, Normal, string)"/>
    public static Mesh GenerateTorus(Vector3 origin, Normal generationAxis, string name) =>
        GenerateTorus(new Mesh(), origin, generationAxis, name);

    /// <summary>A ring of radius 1, with a tube of radius 0.3.</summary>
    public static Mesh GenerateTorus(Mesh mesh, Vector3 origin, Normal generationAxis, string name) =>
        Generate(mesh, origin, generationAxis, name, AddTorus);

    public static Mesh GenerateSphere(float radius, Vector3 origin, string name) =>
        GenerateSphere(new Mesh(), radius, origin, name);

    public static Mesh GenerateSphere(Mesh mesh, float radius, Vector3 origin, string name) =>
        Generate(mesh, origin, defaultGenerationAxis, name, shape => AddSphere(shape, radius));

    private static Mesh Generate(
        Mesh mesh, Vector3 origin, Normal generationAxis, string name, Action<Geometry<MeshVertex>> addShape)
    {
        mesh.Name = name;
        mesh.Geometry.Clear();
        addShape(mesh.Geometry);

        var rotation = Normal.ShortestArc(defaultGenerationAxis, generationAxis);
        foreach (ref var vertex in mesh.Geometry.Edit())
            (vertex.Position, vertex.Normal) = (origin + rotation.Rotate(vertex.Position), rotation.Rotate(vertex.Normal));
        return mesh;
    }
}
