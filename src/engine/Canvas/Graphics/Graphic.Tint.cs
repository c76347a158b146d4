namespace Engine;

// What multiplies the mesh's colours as it is merged into the canvas. None of it rebuilds the mesh.
public abstract partial class Graphic
{
    private float? groupAlpha;
    private Colour tintFrom, tintTo = Colour.White;
    private double fadeStart;
    private float fadeSeconds;

    [Stored] public float Opacity { get; set; } = 1;

    /// <summary>The colour by which a control shows its state.</summary>
    public Colour Tint => FrameClock.RealTime - fadeStart is var elapsed && elapsed < fadeSeconds
        ? Colour.Lerp(tintFrom, tintTo, (float)elapsed / fadeSeconds)
        : tintTo;

    internal Colour EffectiveTint => Tint * new Colour(1, 1, 1, Opacity * (groupAlpha ??= CanvasGroup.EffectOn(Transform).Alpha));

    /// <summary>Moves the <see cref="Tint"/> to a colour over a span of unscaled time.</summary>
    public void FadeTint(Colour target, float seconds)
    {
        if (target != tintTo || seconds <= 0)
            (tintFrom, tintTo, fadeStart, fadeSeconds) = (Tint, target, FrameClock.RealTime, seconds);
    }

    protected override void OnCanvasGroupChanged() => groupAlpha = null;
}
