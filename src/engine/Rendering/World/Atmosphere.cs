namespace Engine;

/// <summary>The sky, the fog and the light that comes from everywhere. The one enabled last counts.</summary>
public sealed class Atmosphere : Component
{
    public static readonly Colour DefaultLightAbove = new(0.69f, 0.71f, 0.78f);
    public static readonly Colour DefaultLightBelow = new(0.6f, 0.54f, 0.7f);

    private static readonly List<Atmosphere> Running = [];

    public static Atmosphere? Current => Running is [.., var last] ? last : null;

    /// <summary>The sky is a gradient down the camera's picture, wherever the camera looks.</summary>
    [Stored] public Colour SkyTop { get; set; } = new(0.25f, 0.6f, 1);

    [Stored] public Colour SkyMiddle { get; set; } = new(0.62f, 0.85f, 1);

    [Stored] public Colour SkyBottom { get; set; } = new(1, 0.87f, 0.9f);

    /// <summary>The light on a surface that faces up, and in the shade.</summary>
    [Stored] public Colour LightAbove { get; set; } = DefaultLightAbove;

    [Stored] public Colour LightBelow { get; set; } = DefaultLightBelow;

    /// <summary>The distance from the camera at which meshes begin to fade into the sky behind them.</summary>
    [Stored] public float FogStart { get; set; }

    /// <summary>The distance at which they are gone. There is no fog unless it is beyond the start.</summary>
    [Stored] public float FogEnd { get; set; }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
