namespace Vantorel.Ui;

/// <summary>A layout element that is at least as large as its largest active child, and can ease into a new size.</summary>
public sealed class EncapsulatingLayoutElement : LayoutElement
{
    /// <summary>Caps what the children ask for, if it is positive.</summary>
    [Stored] public float maximumWidth = -1;

    /// <inheritdoc cref="maximumWidth"/>
    [Stored] public float maximumHeight = -1;

    /// <summary>In unscaled seconds.</summary>
    [Stored] public float smoothResizeDuration;

    private readonly HashSet<Transform> childSet = [];
    private readonly List<ILayoutElement> childLayoutElements = [];
    private (Vector2 Min, Vector2 Preferred) largest;
    private (float Current, float Target) minWidth, minHeight, preferredWidth, preferredHeight;
    private float smoothTimer;
    private bool dirty, forceRebuild, smooth, hasFirstSizes;

    public bool SmoothResize => smoothResizeDuration > float.Epsilon;

    public override float MinWidth => Smooth(ref minWidth, MathF.Max(m_MinWidth, largest.Min.X));

    public override float MinHeight => Smooth(ref minHeight, MathF.Max(m_MinHeight, largest.Min.Y));

    public override float PreferredWidth => Smooth(ref preferredWidth, MathF.Max(m_PreferredWidth, largest.Preferred.X));

    public override float PreferredHeight => Smooth(ref preferredHeight, MathF.Max(m_PreferredHeight, largest.Preferred.Y));

    /// <summary>Looks at the children now instead of at the end of the frame.</summary>
    public void ForceRefresh(bool forceLayoutRebuild)
    {
        forceRebuild = forceLayoutRebuild;
        Refresh();
    }

    public override void Measure(LayoutAxis axis)
    {
        foreach (var element in childLayoutElements)
            element.Measure(axis);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (smooth, smoothTimer, hasFirstSizes) = (false, smoothResizeDuration, false);
        dirty = forceRebuild = true;
    }

    protected override void OnChildrenChanged() => dirty = true;

    protected override void OnLateStep()
    {
        if (smooth)
        {
            smoothTimer = MathF.Min(smoothTimer + FrameClock.UnscaledDelta, smoothResizeDuration);
            (smooth, dirty) = (smoothTimer < smoothResizeDuration, true);
            Ease(ref minWidth);
            Ease(ref minHeight);
            Ease(ref preferredWidth);
            Ease(ref preferredHeight);
        }

        if (dirty || ActiveChildrenHaveChanged() || FindLargest() != largest)
            Refresh();
        dirty = false;
    }

    private static ILayoutElement? ChooseElement(SceneObject child)
    {
        using var elements = Scratch<ILayoutElement>.Borrow();
        ILayoutElement? chosen = null;
        foreach (var element in child.GetRunningComponents(elements.List))
        {
            if (chosen is null || element.LayoutPriority > chosen.LayoutPriority)
                chosen = element;
        }

        return chosen is LayoutElement { IgnoresLayout: true } ? null : chosen;
    }

    private static float Clamped(float size, float maximum) => maximum > float.Epsilon ? MathF.Min(size, maximum) : size;

    /// <summary>The larger of two widths, no more than <see cref="maximumWidth"/> if that is set.</summary>
    private float ClampedMaximumWidth(float a, float b) => Clamped(MathF.Max(a, b), maximumWidth);

    /// <summary>The larger of two heights, no more than <see cref="maximumHeight"/> if that is set.</summary>
    private float ClampedMaximumHeight(float a, float b) => Clamped(MathF.Max(a, b), maximumHeight);

    private bool ActiveChildrenHaveChanged()
    {
        foreach (var child in Transform.ChildSpan)
        {
            if (child.SceneObject.IsActive != childSet.Contains(child))
                return true;
        }

        return false;
    }

    private void Refresh()
    {
        var rebuilds = forceRebuild;
        forceRebuild = false;
        if (rebuilds)
            AutoLayout.Rebuild(RectTransform);

        childSet.Clear();
        childLayoutElements.Clear();
        foreach (var child in Transform.ChildSpan)
        {
            if (!child.SceneObject.IsActive)
                continue;

            // A layout reaches only the children of groups, and a child's own group knows no sizes before it has run.
            if (rebuilds && child is RectTransform rect)
                AutoLayout.Rebuild(rect);
            childSet.Add(child);
            if (ChooseElement(child.SceneObject) is { } element)
                childLayoutElements.Add(element);
        }

        largest = FindLargest();
        MarkLayoutDirty();

        // Reading the first sizes makes them the ones that later changes ease away from.
        if (!hasFirstSizes)
            _ = (MinWidth, MinHeight, PreferredWidth, PreferredHeight);
        hasFirstSizes = true;
    }

    private (Vector2 Min, Vector2 Preferred) FindLargest()
    {
        Vector2 min = default, preferred = default;
        foreach (var element in childLayoutElements)
        {
            preferred.X = ClampedMaximumWidth(preferred.X, element.PreferredWidth);
            var height = element is VantorelSdfText text ? text.GetPreferredHeight(preferred.X) : element.PreferredHeight;
            preferred.Y = ClampedMaximumHeight(preferred.Y, height);
            min = new Vector2(ClampedMaximumWidth(min.X, element.MinWidth), ClampedMaximumHeight(min.Y, element.MinHeight));
        }

        return (min, preferred);
    }

    // A read only takes note of a new goal: layout reads sizes more than once a frame, and so may anyone else.
    private float Smooth(ref (float Current, float Target) size, float goal)
    {
        if (!SmoothResize || !hasFirstSizes)
            size = (goal, goal);
        else if (Change(ref size.Target, goal))
            (smooth, smoothTimer) = (true, smoothTimer >= smoothResizeDuration ? 0 : smoothTimer);

        return size.Current;
    }

    /// <summary>One frame's step towards the target, which the last frame of the easing reaches.</summary>
    private void Ease(ref (float Current, float Target) size) =>
        size.Current = Scalars.Lerp(size.Current, size.Target, smoothTimer / smoothResizeDuration);
}
