namespace Vantorel.Maths;

/// <summary>Evaluates single segments of splines.</summary>
public static class SplineHelper
{
    /// <summary>The cubic from p0 to p1 as t runs from 0 to 1, with the tangents m0 and m1 per unit of t.</summary>
    public static class Hermite
    {
        public static Vector3 CalculateValue(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
        {
            float t2 = t * t, t3 = t2 * t;
            return p0 * (2 * t3 - 3 * t2 + 1) + m0 * (t3 - 2 * t2 + t) + p1 * (3 * t2 - 2 * t3) + m1 * (t3 - t2);
        }

        /// <summary>A blend of the two tangents, not the derivative of the curve.</summary>
        public static Vector3 CalculateGradient(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t) =>
            Vector3.Lerp(m0, m1, Scalars.Clamp01(t));

        /// <summary>The derivative of the curve.</summary>
        internal static Vector3 CalculateVelocity(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
        {
            var t2 = t * t;
            return p0 * (6 * t2 - 6 * t) + m0 * (3 * t2 - 4 * t + 1) + p1 * (6 * t - 6 * t2) + m1 * (3 * t2 - 2 * t);
        }
    }
}
