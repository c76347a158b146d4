namespace Engine;

/// <summary>Where positional sounds are heard from. Without one, every sound is heard as two-dimensional.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Running = [];

    /// <summary>Scales everything that is heard, from 0 to 1.</summary>
    public static float MasterVolume { get; set; } = 1;

    /// <summary>The listener that was enabled last.</summary>
    internal static AudioListener? Current => Running is [.., var last] ? last : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
