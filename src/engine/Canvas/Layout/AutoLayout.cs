namespace Engine;

/// <summary>Runs the layout groups and fitters: on demand, and before each drawing for whatever has changed.</summary>
public static class AutoLayout
{
    // A rebuild resizes rectangles, which may ask for another. What has not settled by then waits for the next frame.
    private const int MostRounds = 8;

    private static readonly List<RectTransform> Queue = [];

    /// <summary>Queues a rebuild of the outermost layout that a rectangle takes part in.</summary>
    public static void MarkDirty(RectTransform rect)
    {
        while (rect.Parent is RectTransform parent && HasGroup(parent))
            rect = parent;
        if (rect.IsQueuedForLayout || !rect.SceneObject.IsActiveInHierarchy || rect.GetComponent<ILayoutController>() is null)
            return;

        rect.IsQueuedForLayout = true;
        Queue.Add(rect);
    }

    /// <summary>Measures and arranges a rectangle, and all that its groups control, at once.</summary>
    public static void Rebuild(RectTransform rect)
    {
        for (var axis = LayoutAxis.Horizontal; axis <= LayoutAxis.Vertical; axis++)
        {
            Measure(rect, axis);
            Arrange(rect, axis);
        }
    }

    /// <summary>What the layout elements on an object ask for together; 0 where none does.</summary>
    public static LayoutSizes SizesOf(RectTransform rect, LayoutAxis axis)
    {
        using var elements = Scratch<ILayoutElement>.Borrow();
        Claim min = new(), preferred = new(), flexible = new();
        var horizontal = axis == LayoutAxis.Horizontal;
        foreach (var element in rect.SceneObject.GetRunningComponents(elements.List))
        {
            min.Offer(horizontal ? element.MinWidth : element.MinHeight, element.LayoutPriority);
            preferred.Offer(horizontal ? element.PreferredWidth : element.PreferredHeight, element.LayoutPriority);
            flexible.Offer(horizontal ? element.FlexibleWidth : element.FlexibleHeight, element.LayoutPriority);
        }

        return new LayoutSizes(min.Size, MathF.Max(min.Size, preferred.Size), flexible.Size);
    }

    internal static void RebuildQueued()
    {
        for (var round = 0; round < MostRounds && Queue.Count > 0; round++)
        {
            using var due = Scratch<RectTransform>.Borrow();
            due.List.AddRange(Queue);
            Queue.Clear();
            due.List.Sort(static (left, right) => DepthOf(left) - DepthOf(right));
            foreach (var rect in due.List)
            {
                rect.IsQueuedForLayout = false;
                Faults.Guard(rect, static root => Rebuild(root));
            }
        }
    }

    internal static void Reset() => Queue.Clear();

    private static void Measure(RectTransform rect, LayoutAxis axis)
    {
        for (var i = HasGroup(rect) ? 0 : int.MaxValue; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform { SceneObject.IsActive: true } child)
                Measure(child, axis);
        }

        using var elements = Scratch<ILayoutElement>.Borrow();
        foreach (var element in rect.SceneObject.GetRunningComponents(elements.List))
            element.Measure(axis);
    }

    private static void Arrange(RectTransform rect, LayoutAxis axis)
    {
        // A rectangle gets its own size before it shares that out.
        using var controllers = Scratch<ILayoutController>.Borrow();
        foreach (var controller in rect.SceneObject.GetRunningComponents(controllers.List))
        {
            if (controller is not LayoutGroup)
                controller.Arrange(axis);
        }

        if (!HasGroup(rect))
            return;

        foreach (var controller in controllers.List)
            (controller as LayoutGroup)?.Arrange(axis);
        for (var i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform { SceneObject.IsActive: true } child)
                Arrange(child, axis);
        }
    }

    private static bool HasGroup(RectTransform rect) => rect.GetComponent<LayoutGroup>() is { IsRunning: true };

    private static int DepthOf(Transform node) => node.Parent is null ? 0 : 1 + DepthOf(node.Parent);

    private struct Claim()
    {
        private int priority = int.MinValue;

        public float Size { get; private set; }

        public void Offer(float size, int offeredPriority)
        {
            if (size >= 0 && (offeredPriority > priority || offeredPriority == priority && size > Size))
                (Size, priority) = (size, offeredPriority);
        }
    }
}
