namespace Game;

/// <summary>Following a moving goal in the same way at any frame rate.</summary>
internal static class Smoothing
{
    /// <summary>Covers about two thirds of the way in 1 / <paramref name="rate"/> seconds.</summary>
    public static float Follow(this float value, float goal, float rate) =>
        Scalars.LerpUnclamped(goal, value, MathF.Exp(-rate * FrameClock.Delta));

    public static float FollowAngle(this float degrees, float goal, float rate) =>
        degrees.Follow(degrees + Scalars.ShortestTurn(degrees, goal), rate);
}
