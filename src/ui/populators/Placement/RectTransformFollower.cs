namespace Vantorel.Ui;

/// <summary>Glides a rectangle towards another one on the screen, in game time.</summary>
public sealed class RectTransformFollower : Component
{
    /// <summary>Where to go, unless there is a <see cref="followTransform"/>.</summary>
    [Stored] public Rect rectangle;
    [Stored] public RectTransform? followTransform;

    /// <summary>By default the one above the object.</summary>
    [Stored] private Canvas? canvas;

    /// <summary>What is moved: by default the object's own.</summary>
    [Stored] private RectTransform? rectTransform;

    /// <summary>The part of the gap that is left after a second.</summary>
    [Stored] private float smoothing = 0.01f;

    /// <summary>How far the path bends sideways.</summary>
    [Stored] private float displacement;

    protected override void OnStart()
    {
        canvas ??= GetComponentInAncestors<Canvas>();
        rectTransform ??= Transform as RectTransform;
    }

    protected override void OnStep()
    {
        if (rectTransform is not { IsAlive: true })
            return;

        var own = rectTransform.GetScreenRectangle(canvas);
        var goal = followTransform is { IsAlive: true } ? followTransform.GetScreenRectangle(canvas) : rectangle;
        var (gap, step) = (goal.Centre - own.Centre, Scalars.Clamp01(1 - MathF.Pow(smoothing, FrameClock.Delta)));
        own = own.Offset(new Vector2(gap.Y, gap.X) * displacement * step);
        rectTransform.SetScreenRectangle(
            canvas, Rect.FromCorners(Vector2.Lerp(own.Min, goal.Min, step), Vector2.Lerp(own.Max, goal.Max, step)));
    }
}
