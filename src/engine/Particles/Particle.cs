namespace Engine;

/// <summary>The outline of a flat particle. A glow is a soft spot.</summary>
public enum ParticleShape { Glow, Square, Strip, Shard }

/// <summary>One live particle, in the space that its system simulates in.</summary>
internal struct Particle
{
    public Vector3 Position, Velocity, Axis;
    public Colour Colour;
    public float Age, Lifetime, Size, Angle, Spin;

    /// <summary>From 0 to 1; makes each shard another triangle.</summary>
    public float Variant;

    public readonly Quaternion Rotation => Quaternion.CreateFromAxisAngle(Axis, Angle * Scalars.DegreesToRadians);
}

/// <summary>The limits between which a value is drawn at random. One number is both.</summary>
internal readonly record struct Interval(float Min, float? Max = null)
{
    public float Draw(Rng rng) => rng.Range(Min, Max ?? Min);
}
