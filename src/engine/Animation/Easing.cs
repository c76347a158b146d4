namespace Engine;

/// <summary>How an animated value travels to a key.</summary>
public enum Easing
{
    Linear,

    /// <summary>Slow at both ends.</summary>
    Smooth,

    /// <summary>Ever faster, as something that falls.</summary>
    In,

    /// <summary>Ever slower, as something thrown upwards.</summary>
    Out,

    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,

    /// <summary>Stays where it is, and jumps at the key.</summary>
    Jump,
}

/// <summary>The shapes of the easings.</summary>
public static class Easings
{
    /// <summary>The share of the way covered after a share of the time, from 0 to 1.</summary>
    public static float Apply(this Easing easing, float t) => easing switch
    {
        Easing.Smooth => t * t * (3 - 2 * t),
        Easing.In => t * t,
        Easing.Out => t * (2 - t),
        Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * t - 1),
        Easing.Jump => MathF.Floor(t),
        _ => t,
    };
}
