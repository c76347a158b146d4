using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>A component that glides a scroll view to a place in its content. It is updated only while it glides.</summary>
public abstract class ScrollViewGlider : EngineBehaviour
{
    /// <summary>The one on the same object unless content names another.</summary>
    [Stored] public ScrollRect scrollRect = null!;

    /// <summary>The scroll view's content unless content names another.</summary>
    [Stored] public RectTransform content = null!;

    /// <summary>The fraction of the distance that is left after a second of game time.</summary>
    [Stored] public float smoothing = 0.01f;

    private bool created;

    /// <summary>A drag has interrupted a glide.</summary>
    public bool Cancelled { get; protected set; }

    /// <summary>A glide has arrived.</summary>
    public bool Finished { get; protected set; }

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        scrollRect ??= GetComponent<ScrollRect>()!;
        content ??= scrollRect?.Content!;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        created = true;
    }

    /// <returns>False if it was being updated already, or cannot be yet.</returns>
    protected bool BeginUpdates()
    {
        if (!created || this.IsRegisteredForUpdate(UpdateType.Update))
            return false;

        this.RegisterForUpdate(UpdateType.Update);
        return true;
    }

    /// <summary>The normalised position that puts a point of the content at the viewport's lower left.</summary>
    protected Vector2 PositionShowing(Vector2 point)
    {
        var (area, view) = (content.Rect, scrollRect.Viewport.Rect.Size);
        return new Vector2(Along(LayoutAxis.Horizontal), Along(LayoutAxis.Vertical));

        // Where the content fits, the view always reads 0, so it would never arrive anywhere else.
        float Along(LayoutAxis axis) => scrollRect.Overflows(axis)
            ? Scalars.InverseLerp(area.Min.Along(axis), (area.Max - view).Along(axis), point.Along(axis))
            : 0;
    }

    /// <summary>Moves the view by one frame's share of the way.</summary>
    /// <returns>Whether it is now within a unit of the content's height, or a squared distance, of the goal.</returns>
    protected bool GlideTowards(Vector2 goal, float epsilon)
    {
        var position = Vector2.Lerp(goal, scrollRect.NormalisedPosition, Scalars.Clamp01(MathF.Pow(smoothing, FrameClock.Delta)));
        scrollRect.NormalisedPosition = position;
        return Vector2.DistanceSquared(position, goal) <= MathF.Max(MathF.Pow(content.Rect.Height, -2), epsilon);
    }
}
