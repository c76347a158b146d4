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

    /// <summary>The layout element chosen for each child in <see cref="childSet"/>, in child order, which heights need.</summary>
    private readonly List<ILayoutElement> childLayoutElementSet = [];

    /// <summary>Scratch for the layout elements of one child.</summary>
    private readonly List<ILayoutElement> cachedLayoutElementList = [];

    private float largestPreferredWidth, largestPreferredHeight, largestMinWidth, largestMinHeight;
    private float currentPreferredWidth, currentPreferredHeight, currentMinWidth, currentMinHeight;
    private float targetPreferredWidth, targetPreferredHeight, targetMinWidth, targetMinHeight;
    private float smoothTimer;
    private bool dirty, forceRebuild, smooth, hasFirstSizes;

    public bool SmoothResize => smoothResizeDuration > float.Epsilon;

    public override float MinWidth =>
        Smooth(ref currentMinWidth, ref targetMinWidth, MathF.Max(m_MinWidth, largestMinWidth));

    public override float MinHeight =>
        Smooth(ref currentMinHeight, ref targetMinHeight, MathF.Max(m_MinHeight, largestMinHeight));

    public override float PreferredWidth =>
        Smooth(ref currentPreferredWidth, ref targetPreferredWidth, MathF.Max(m_PreferredWidth, largestPreferredWidth));

    public override float PreferredHeight =>
        Smooth(ref currentPreferredHeight, ref targetPreferredHeight, MathF.Max(m_PreferredHeight, largestPreferredHeight));

    /// <summary>Looks at the children now instead of at the end of the frame.</summary>
    public void ForceRefresh(bool forceLayoutRebuild)
    {
        forceRebuild = forceLayoutRebuild;
        Refresh();
    }

    public override void Measure(LayoutAxis axis)
    {
        foreach (var element in childLayoutElementSet)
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
            Ease(ref currentPreferredWidth, targetPreferredWidth);
            Ease(ref currentPreferredHeight, targetPreferredHeight);
            Ease(ref currentMinWidth, targetMinWidth);
            Ease(ref currentMinHeight, targetMinHeight);
        }

        if (dirty || ActiveChildrenHaveChanged() || FindLargest() != Largest)
            Refresh();
        dirty = false;
    }

    private (float, float, float, float) Largest =>
        (largestPreferredWidth, largestPreferredHeight, largestMinWidth, largestMinHeight);

    private ILayoutElement? ChooseElement(SceneObject child)
    {
        ILayoutElement? chosen = null;
        foreach (var element in child.GetRunningComponents(cachedLayoutElementList))
        {
            if (chosen is null || element.LayoutPriority > chosen.LayoutPriority)
                chosen = element;
        }

        cachedLayoutElementList.Clear();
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
        childLayoutElementSet.Clear();
        foreach (var child in Transform.ChildSpan)
        {
            if (!child.SceneObject.IsActive)
                continue;

            // A layout reaches only the children of groups, and a child's own group knows no sizes before it has run.
            if (rebuilds && child is RectTransform rect)
                AutoLayout.Rebuild(rect);
            childSet.Add(child);
            if (ChooseElement(child.SceneObject) is { } element)
                childLayoutElementSet.Add(element);
        }

        (largestPreferredWidth, largestPreferredHeight, largestMinWidth, largestMinHeight) = FindLargest();
        MarkLayoutDirty();

        // Reading the first sizes makes them the ones that later changes ease away from.
        if (!hasFirstSizes)
            _ = (MinWidth, MinHeight, PreferredWidth, PreferredHeight);
        hasFirstSizes = true;
    }

    /// <summary>The preferred width and height, then the minimum width and height, of the largest children.</summary>
    private (float, float, float, float) FindLargest()
    {
        float preferredWidth = 0, preferredHeight = 0, minWidth = 0, minHeight = 0;
        foreach (var element in childLayoutElementSet)
        {
            preferredWidth = ClampedMaximumWidth(preferredWidth, element.PreferredWidth);
            var height = element is VantorelSdfText text ? text.GetPreferredHeight(preferredWidth) : element.PreferredHeight;
            preferredHeight = ClampedMaximumHeight(preferredHeight, height);
            minWidth = ClampedMaximumWidth(minWidth, element.MinWidth);
            minHeight = ClampedMaximumHeight(minHeight, element.MinHeight);
        }

        return (preferredWidth, preferredHeight, minWidth, minHeight);
    }

    // A read only takes note of a new goal: layout reads sizes more than once a frame, and so may anyone else.
    private float Smooth(ref float current, ref float target, float goal)
    {
        if (!SmoothResize || !hasFirstSizes)
            current = target = goal;
        else if (Change(ref target, goal))
            (smooth, smoothTimer) = (true, smoothTimer >= smoothResizeDuration ? 0 : smoothTimer);

        return current;
    }

    /// <summary>One frame's step towards the target, which the last frame of the easing reaches.</summary>
    private void Ease(ref float current, float target) =>
        current = Scalars.Lerp(current, target, smoothTimer / smoothResizeDuration);
}
