/*
 * Appends the vertices and triangles of each shape, standing round the up axis, to a geometry that
 * Generate has just cleared; Generate then turns and moves the result. The sphere and torus use
 * absolute vertex indices, so they need that empty start. Vertices are repeated where normals or
 * texture coordinates differ at one place, and Outward makes such copies coincide. Triangles wind
 * the same way as seen from outside, which any new one must follow.
 */
namespace Vantorel.Helper;

public static partial class MeshHelper
{
    private static void AddCuboid(Geometry<MeshVertex> shape, Vector3 size)
    {
        // Corners are signs, scaled by half the size: with size (2, 4, 6), corner 0 lands at (-1,
        // -2, 3).
        Vector3[] corners =
        [
            new(-1, -1, 1), new(1, -1, 1), new(1, -1, -1), new(-1, -1, -1),
            new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1),
        ];

        AddFace(Vector3.Down, 0, 1, 2, 3);
        AddFace(Vector3.Left, 7, 4, 0, 3);
        AddFace(Vector3.Forward, 4, 5, 1, 0);
        AddFace(Vector3.Back, 6, 7, 3, 2);
        AddFace(Vector3.Right, 5, 6, 2, 1);
        AddFace(Vector3.Up, 7, 6, 5, 4);

        void AddFace(Vector3 normal, int a, int b, int c, int d)
        {
            // Each face has four vertices of its own, 24 in all, so that its normal stays flat.
            // The indices count from the face's first vertex and split it along b to d.
            shape.Append([Corner(a, 1, 1), Corner(b, 0, 1), Corner(c, 0, 0), Corner(d, 1, 0)], [3, 1, 0, 3, 2, 1]);

            MeshVertex Corner(int index, float u, float v) => new(corners[index] * size / 2, normal, new Vector2(u, v));
        }
    }

    private static void AddCone(Geometry<MeshVertex> shape, float near, float nearRadius, float far, float farRadius, int sides)
    {
        var nearCentre = AddCap(near, nearRadius, Vector3.Down);
        for (var side = 0; side < sides; side++)
            shape.AddTriangle(nearCentre, Rim(nearCentre, side), Rim(nearCentre, side + 1));

        var farCentre = AddCap(far, farRadius, Vector3.Up);
        for (var side = 0; side < sides; side++)
            shape.AddTriangle(Rim(farCentre, side + 1), Rim(farCentre, side), farCentre);

        // The wall has one column more than it has sides, because the seam needs u at both 0 and
        // 1. Each column adds its far vertex and then its near one, so top + 2 and top + 3 belong
        // to the next column, which the following pass adds; the last column therefore draws
        // nothing.
        for (var side = 0; side <= sides; side++)
        {
            var (outward, u) = (Outward(side, sides), (float)side / sides);
            var top = shape.AddVertex(new(outward * farRadius + Vector3.Up * far, outward, new Vector2(u, 1)));
            shape.AddVertex(new(outward * nearRadius + Vector3.Up * near, outward, new Vector2(u, 0)));
            if (side == sides)
                break;
            shape.AddTriangle(top + 2, top + 1, top);
            shape.AddTriangle(top + 2, top + 3, top + 1);
        }

        // The rim follows its centre and wraps round: with 4 sides, side 4 is side 0 again, at
        // centre + 1.
        int Rim(int centre, int side) => centre + 1 + side % sides;

        int AddCap(float height, float radius, Vector3 normal)
        {
            var middle = new Vector2(0.5f);
            var centre = shape.AddVertex(new(Vector3.Up * height, normal, middle));
            for (var step = 1; step <= sides; step++)
            {
                var onTexture = Outward(centre + step, sides) / 2;
                var position = Outward(step, sides) * radius + Vector3.Up * height;
                shape.AddVertex(new(position, normal, middle + new Vector2(onTexture.X, onTexture.Z)));
            }
            return centre;
        }
    }

    private static void AddTorus(Geometry<MeshVertex> shape)
    {
        const int Rings = 24, Sides = 18, RingLength = Sides + 1;
        const float TubeRadius = 0.3f;

        for (var ring = 0; ring <= Rings; ring++)
        {
            var centre = Outward(ring, Rings);
            for (var side = 0; side <= Sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % Sides) / Sides);
                var normal = centre * sin + Vector3.Up * cos;
                var current = shape.AddVertex(
                    new(centre + normal * TubeRadius, normal, new Vector2((float)ring / Rings, (float)side / Sides)));

                // The last ring lies on the first, so the triangles between those two have no area.
                if (side < Sides)
                {
                    // A ring holds 19 vertices, so the neighbour of vertex 0 on the next ring is
                    // 19, giving the triangles 0, 19, 20 and 0, 20, 1.
                    var next = ring < Rings ? current + RingLength : side;
                    shape.AddTriangle(current, next, next + 1);
                    shape.AddTriangle(current, next + 1, current + 1);
                }
            }
        }
    }

    private static void AddSphere(Geometry<MeshVertex> shape, float radius)
    {
        const int Latitudes = 16, Longitudes = 24, RingLength = Longitudes + 1;

        var top = AddPoint(Vector3.Up, 0, 1);
        for (var latitude = 1; latitude <= Latitudes; latitude++)
        {
            // Dividing by 17 rather than 16 keeps the rings off the poles, which have a single
            // vertex each.
            var descent = (float)latitude / (Latitudes + 1);
            var (sin, cos) = MathF.SinCos(MathF.PI * descent);
            for (var longitude = 0; longitude <= Longitudes; longitude++)
                AddPoint(Outward(longitude, Longitudes) * sin + Vector3.Up * cos, (float)longitude / Longitudes, 1 - descent);
        }
        var bottom = AddPoint(Vector3.Down, 0, 0);

        for (var longitude = 0; longitude < Longitudes; longitude++)
            shape.AddTriangle(longitude + 2, longitude + 1, top);
        // The top is vertex 0, the 16 rings of 25 fill 1 to 400, and the bottom is 401. The last
        // pass starts at 351 and joins that ring to the one at 376; starting at 376 would run into
        // the bottom.
        for (var ringStart = 1; ringStart + RingLength < bottom; ringStart += RingLength)
        {
            for (var current = ringStart; current < ringStart + Longitudes; current++)
            {
                shape.AddTriangle(current, current + 1, current + RingLength + 1);
                shape.AddTriangle(current, current + RingLength + 1, current + RingLength);
            }
        }
        // Counts back from the bottom through the last ring: first 399 and 400, finally 376 and
        // 377.
        for (var longitude = 0; longitude < Longitudes; longitude++)
            shape.AddTriangle(bottom, bottom - longitude - 2, bottom - longitude - 1);

        int AddPoint(Vector3 normal, float u, float v) => shape.AddVertex(new(normal * radius, normal, new Vector2(u, v)));
    }

    /// <summary>A level direction, from +x round towards +z. A whole turn is exactly +x again, so seams close.</summary>
    private static Vector3 Outward(int step, int stepsInTurn)
    {
        // The remainder is taken on whole numbers, since the sine of a rounded full turn is not
        // exactly 0. Zero steps in a turn throws DivideByZeroException.
        var (sin, cos) = MathF.SinCos(MathF.Tau * (step % stepsInTurn) / stepsInTurn);
        return new Vector3(cos, 0, sin);
    }
}
