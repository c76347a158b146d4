namespace Engine;

/// <summary>How a canvas scaler reconciles a screen with a reference resolution of another shape.</summary>
public enum ScreenMatch
{
    /// <summary>The canvas is at least as large as the reference on both axes.</summary>
    Expand,

    /// <summary>The canvas is at most as large as the reference on both axes.</summary>
    Shrink,

    /// <summary>The width matches, or the height, or something between: see <see cref="CanvasScaler.MatchWeight"/>.</summary>
    WidthOrHeight,
}

/// <summary>Sets the scale factor of the root canvas on its object, so that one layout suits every screen.</summary>
public class CanvasScaler : CanvasElement
{
    /// <summary>While false, the canvas keeps the scale factor that it has.</summary>
    [Stored] public bool ScalesWithScreen { get; set; } = true;

    [Stored] public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    [Stored] public ScreenMatch Match { get; set; }

    /// <summary>0 matches the width and 1 the height.</summary>
    [Stored] public float MatchWeight { get; set; }

    protected override void OnEnable() => GetComponent<Canvas>()?.Fit();

    /// <summary>The scale factor for a screen of a size in pixels. Asked every frame.</summary>
    protected internal virtual float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        return Match switch
        {
            ScreenMatch.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatch.Shrink => MathF.Max(ratio.X, ratio.Y),

            // A geometric mean, so that twice the width and half the height cancel out.
            _ => ratio.X * MathF.Pow(ratio.Y / ratio.X, Scalars.Clamp01(MatchWeight)),
        };
    }
}
