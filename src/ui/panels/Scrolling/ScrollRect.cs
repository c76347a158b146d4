namespace Vantorel.Ui;

/// <summary>A scroll view that reports drags and changes of content, can be locked, and can centre content that fits.</summary>
public sealed class ScrollRect : ScrollView, IDebugLogType
{
    [Stored] public AdaptiveMode adaptiveMode;

    private HashSet<Transform> contentSet = [], previousContentSet = [];
    private bool draggingValue, interactionDisabled, originalHorizontal, originalVertical;
    private Vector2? draggedOverLimit;
    private Vector2 currentContentSize;

    /// <summary>The side that content keeps to on an axis where it overflows. Where it fits, it is centred and still.</summary>
    public enum AdaptiveMode { None, TopLeft, TopCentre, TopRight, MiddleLeft, MiddleRight, BottomLeft, BottomCentre, BottomRight }

    public event Action? startedScrolling;

    /// <summary>The content has another size, or other children.</summary>
    public event Action<Vector3>? ContentSizeHasChanged;

    public event Action<bool>? draggingChanged;

    /// <summary>How far the normalised position lies outside 0..1, the velocity, and whether the content is still held.</summary>
    public event Action<Vector2, Vector2, bool>? draggingOverLimit;

    public bool Dragging
    {
        get => draggingValue;
        private set
        {
            if (Change(ref draggingValue, value))
                draggingChanged?.Invoke(value);
        }
    }

    /// <summary>Switching it off also ends a drag.</summary>
    public bool Interactable
    {
        get => !interactionDisabled;
        set
        {
            interactionDisabled = !value;
            if (!value)
                CancelDrag();
        }
    }

    /// <summary>In viewport sizes a second.</summary>
    public Vector2 ScaledVelocity => Velocity / Viewport.Rect.Size;

    public bool HorizontalScrollingNeeded => Overflows(LayoutAxis.Horizontal);

    public bool VerticalScrollingNeeded => Overflows(LayoutAxis.Vertical);

    /// <summary>Where a rectangle is in the viewport's space.</summary>
    public Rect GetContentRectangle(RectTransform rectTransform) => rectTransform.RectIn(Viewport);

    public override void OnDragBegin(PointerData data)
    {
        if (interactionDisabled)
            return;

        base.OnDragBegin(data);
        startedScrolling?.Invoke();
        if (data.Button == PointerButton.Primary && IsRunning && Interactable)
            Dragging = true;
    }

    public override void OnDrag(PointerData data)
    {
        if (interactionDisabled)
            return;

        var position = NormalisedPosition;
        var over = position - Vector2.Clamp(position, Vector2.Zero, Vector2.One);
        draggedOverLimit = over.LengthSquared() > float.Epsilon ? over : null;
        if (draggedOverLimit is not null)
            draggingOverLimit?.Invoke(over, Velocity, true);
        base.OnDrag(data);
    }

    public override void OnDragEnd(PointerData data)
    {
        base.OnDragEnd(data);
        if (data.Button != PointerButton.Primary)
            return;

        if (draggedOverLimit is { } over)
            draggingOverLimit?.Invoke(over, Velocity, false);
        draggedOverLimit = null;
        Dragging = false;
    }

    public override void OnWheel(Vector2 notches)
    {
        if (Interactable)
            base.OnWheel(notches);
    }

    protected override void OnCreate()
    {
        (originalHorizontal, originalVertical) = (ScrollsHorizontally, ScrollsVertically);
        base.OnCreate();
    }

    protected override void OnLateStep()
    {
        base.OnLateStep();
        if (Content is not { } content)
            return;

        var size = ContentBounds.Size;
        if (!Scalars.Approximately(size.X, currentContentSize.X) || !Scalars.Approximately(size.Y, currentContentSize.Y)
            || ChildrenHaveChanged(content))
        {
            ContentSizeHasChanged?.Invoke(new Vector3(size, 0));
            currentContentSize = size;
        }

        if (adaptiveMode != AdaptiveMode.None)
            Adapt(content);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelDrag();
    }

    private void CancelDrag()
    {
        AbandonDrag();
        draggedOverLimit = null;
        Dragging = false;
    }

    private bool ChildrenHaveChanged(RectTransform content)
    {
        var changed = content.Children.Count != previousContentSet.Count;
        contentSet.Clear();
        foreach (var child in content.ChildSpan)
        {
            contentSet.Add(child);
            changed |= !previousContentSet.Contains(child);
        }

        (contentSet, previousContentSet) = (previousContentSet, contentSet);
        return changed;
    }

    private void Adapt(RectTransform content)
    {
        ScrollsHorizontally = originalHorizontal && HorizontalScrollingNeeded;
        ScrollsVertically = originalVertical && VerticalScrollingNeeded;

        // The modes are the nine places in reading order, without the centre.
        var (row, column) = Math.DivRem((int)adaptiveMode - (adaptiveMode <= AdaptiveMode.MiddleLeft ? 1 : 0), 3);
        content.Pivot = new Vector2(ScrollsHorizontally ? column / 2f : 0.5f, ScrollsVertically ? 1 - row / 2f : 0.5f);
    }
}
