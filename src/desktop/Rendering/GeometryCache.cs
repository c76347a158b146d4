/*
 * Gives each geometry a vertex array, a vertex buffer and an index buffer, through the steps that
 * UploadCache leaves open. Create fixes the layout but sends no data, Upload fills the buffers,
 * and Bind selects the array to draw from.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Vertex arrays and their buffers.</summary>
internal sealed class GeometryCache(GL gl) : UploadCache<Geometry, (uint Array, uint Vertices, uint Indices)>
{
    // The floats in each shader input, in the order of the vertex types' members.
    private static ReadOnlySpan<int> UiLayout => [3, 2, 4, 2, 4, 3];

    private static ReadOnlySpan<int> MeshLayout => [3, 3, 2, 4];

    protected override unsafe (uint, uint, uint) Create(Geometry source)
    {
        var (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // The vertex array remembers this binding, so binding the array later brings its index
        // buffer along.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);

        var isMesh = source is Geometry<MeshVertex>;
        var (input, offset, stride) = (0u, 0, (uint)(isMesh ? sizeof(MeshVertex) : sizeof(UiVertex)));
        foreach (var floats in isMesh ? MeshLayout : UiLayout)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(input++, floats, VertexAttribPointerType.Float, false, stride, (void*)offset);
            // For a mesh the inputs start at bytes 0, 12, 24 and 32; the layouts must match the
            // vertex types, or inputs read their neighbours' floats.
            offset += floats * sizeof(float);
        }

        return (array, vertices, indices);
    }

    protected override void Bind((uint Array, uint Vertices, uint Indices) copy) => gl.BindVertexArray(copy.Array);

    protected override void Upload(Geometry source, (uint Array, uint Vertices, uint Indices) copy)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, source.VertexBytes, BufferUsageARB.DynamicDraw);
        // No index buffer is bound here, so this geometry's vertex array must already be bound, or
        // the indices land in another's buffer.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, source.Indices, BufferUsageARB.DynamicDraw);
    }

    protected override void Delete((uint Array, uint Vertices, uint Indices) copy)
    {
        gl.DeleteVertexArray(copy.Array);
        gl.DeleteBuffers([copy.Vertices, copy.Indices]);
    }
}
