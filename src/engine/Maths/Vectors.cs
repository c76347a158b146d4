namespace Engine;

/// <summary>The engine's axes (x right, y up, z forward) and its additions to the vector types.</summary>
public static class Vectors
{
    /// <summary>A vector of this length or less has no direction.</summary>
    public const float ShortestLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => new(1, 0, 0);
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => new(0, 1, 0);
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => new(0, 0, 1);
        public static Vector3 Back => new(0, 0, -1);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector3 Normalised() => vector.Length() is > ShortestLength and var length ? vector / length : Vector3.Zero;
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero where there is no direction.</summary>
        public Vector2 Normalised() => vector.Length() is > ShortestLength and var length ? vector / length : Vector2.Zero;
    }
}
