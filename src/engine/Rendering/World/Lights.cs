using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A source of light for lit materials.</summary>
public abstract class LightSource : Component
{
    private static readonly List<LightSource> RunningLights = [];

    private protected LightSource()
    {
    }

    public static ReadOnlySpan<LightSource> Running => CollectionsMarshal.AsSpan(RunningLights);

    [Stored] public Colour Colour { get; set; } = Colour.White;

    [Stored] public float Intensity { get; set; } = 1;

    protected override void OnEnable() => RunningLights.Add(this);

    protected override void OnDisable() => RunningLights.Remove(this);
}

/// <summary>Shines on everything along its forward axis. Only the first one counts.</summary>
public sealed class DirectionalLight : LightSource;

/// <summary>Shines all round. Only the first four that reach into a camera's view count.</summary>
public sealed class PointLight : LightSource
{
    /// <summary>The distance at which the light has faded to nothing.</summary>
    [Stored] public float Range { get; set; } = 10;
}
