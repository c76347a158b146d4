namespace Engine;

/// <summary>Moves content behind a viewport, by dragging and by the wheel. A <see cref="RectClip"/> hides the rest.</summary>
public class ScrollView : CanvasElement, IDragHandler, IWheelHandler
{
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;
    private const float VelocityTrackingRate = 20;

    [Stored] private RectTransform? viewport;
    [Stored] private bool horizontal;
    [Stored] private bool vertical = true;

    private PointerData? dragger;
    private Vector2 grabbedPoint, grabbedPosition, lastPosition;

    [Stored] public RectTransform? Content { get; set; }

    /// <summary>The view's own rectangle unless content names another.</summary>
    public RectTransform Viewport => viewport ?? RectTransform;

    public bool ScrollsHorizontally
    {
        get => horizontal;
        set => horizontal = value;
    }

    public bool ScrollsVertically
    {
        get => vertical;
        set => vertical = value;
    }

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    [Stored] public bool Elastic { get; set; } = true;

    /// <summary>The stiffness of that spring, per second.</summary>
    [Stored] public float Stiffness { get; set; } = 16;

    /// <summary>Whether the content glides on when it is let go.</summary>
    [Stored] public bool Inertia { get; set; } = true;

    /// <summary>How quickly a glide dies away, per second.</summary>
    [Stored] public float Friction { get; set; } = 2.5f;

    /// <summary>The distance that one notch of the wheel scrolls.</summary>
    [Stored] public float WheelStep { get; set; } = 120;

    /// <summary>In content units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The content's rectangle in the viewport's space, grown about its pivot to at least the viewport's size.</summary>
    public Rect ContentBounds
    {
        get
        {
            if (Content is null)
                return Viewport.Rect;

            var bounds = Content.RectIn(Viewport);
            var lack = Vector2.Max(Viewport.Rect.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lack * Content.Pivot, bounds.Size + lack);
        }
    }

    /// <summary>
    /// (0, 0) shows the content's bottom left and (1, 1) its top right. It goes beyond those while the content is pulled past
    /// its ends, and is 0 on an axis where the content fits. Setting it stops a glide.
    /// </summary>
    public Vector2 NormalisedPosition
    {
        get => new(PositionAlong(LayoutAxis.Horizontal), PositionAlong(LayoutAxis.Vertical));
        set
        {
            ScrollTo(LayoutAxis.Horizontal, value.X);
            ScrollTo(LayoutAxis.Vertical, value.Y);
        }
    }

    private Vector2 Freedom => new(horizontal ? 1 : 0, vertical ? 1 : 0);

    private Vector2 Reach => Vector2.Max(Viewport.Rect.Size, Vector2.One);

    private Vector2 Travel => ContentBounds.Size - Viewport.Rect.Size;

    /// <summary>How far the content is past its ends, on the axes that scroll.</summary>
    private Vector2 Overshoot
    {
        get
        {
            var (bounds, view) = (ContentBounds, Viewport.Rect);
            return (Vector2.Max(bounds.Min - view.Min, default) + Vector2.Min(bounds.Max - view.Max, default)) * Freedom;
        }
    }

    /// <summary>Whether the content is longer than the viewport.</summary>
    public bool Overflows(LayoutAxis axis) => Travel.Along(axis) > RestingDistance;

    /// <summary>Sets one coordinate of the <see cref="NormalisedPosition"/>.</summary>
    public void ScrollTo(LayoutAxis axis, float position)
    {
        // The content may have been filled in this very frame.
        AutoLayout.RebuildQueued();
        var shift = Viewport.Rect.Min - Travel * position - ContentBounds.Min;
        Content?.AnchoredPosition += Vector2.Zero.With(axis, shift.Along(axis));
        Velocity = Velocity.With(axis, 0);
    }

    public virtual void OnDragBegin(PointerData data)
    {
        if (data.Button != PointerButton.Primary || Content is null
            || !Viewport.TryScreenToLocal(data.Position, data.PressCamera, out grabbedPoint))
            return;

        // Content that is caught while it springs back stays where it is.
        var overshoot = Overshoot;
        (dragger, Velocity, lastPosition) = (data, Vector2.Zero, Content.AnchoredPosition);
        grabbedPosition = lastPosition - overshoot + PullFor(overshoot);
    }

    public virtual void OnDrag(PointerData data)
    {
        if (data != dragger || Content is null || !Viewport.TryScreenToLocal(data.Position, data.PressCamera, out var point))
            return;

        Content.AnchoredPosition += (grabbedPosition + point - grabbedPoint - Content.AnchoredPosition) * Freedom;
        var pull = Overshoot;
        Content.AnchoredPosition += (Elastic ? Stretch(pull) : Vector2.Zero) - pull;
    }

    public virtual void OnDragEnd(PointerData data)
    {
        if (data == dragger)
            dragger = null;
    }

    public virtual void OnWheel(Vector2 notches)
    {
        if (Content is null || dragger is not null)
            return;

        // The usual wheel turns only one way, so it also serves a view that scrolls only sideways.
        Content.AnchoredPosition -= (vertical ? notches : new Vector2(notches.X - notches.Y, 0)) * WheelStep * Freedom;
        Content.AnchoredPosition -= Overshoot;
        Velocity = Vector2.Zero;
    }

    /// <summary>Lets go of the content although the pointer is still down.</summary>
    protected void AbandonDrag() => dragger = null;

    protected override void OnLateStep()
    {
        var seconds = FrameClock.UnscaledDelta;
        if (Content is null || seconds <= 0)
            return;

        // A subclass may keep the end of a drag from us.
        if (dragger is { IsDragging: false })
            dragger = null;

        if (dragger is null)
            Glide(Content, seconds);
        else
        {
            var latest = (Content.AnchoredPosition - lastPosition) / seconds;
            Velocity = Vector2.Lerp(latest, Velocity, MathF.Exp(-VelocityTrackingRate * seconds));
        }

        lastPosition = Content.AnchoredPosition;
    }

    protected override void OnDisable() => (dragger, Velocity) = (null, Vector2.Zero);

    /// <summary>How far a pull past the ends moves the content: by half at first, and at most by half the viewport.</summary>
    private Vector2 Stretch(Vector2 pull) => pull / 2 / (Vector2.One + Vector2.Abs(pull) / Reach);

    /// <summary>The inverse of <see cref="Stretch"/>.</summary>
    private Vector2 PullFor(Vector2 stretch) =>
        2 * stretch / Vector2.Max(Vector2.One - 2 * Vector2.Abs(stretch) / Reach, new Vector2(0.1f));

    private float PositionAlong(LayoutAxis axis) =>
        Overflows(axis) ? ((Viewport.Rect.Min - ContentBounds.Min) / Travel).Along(axis) : 0;

    private void Glide(RectTransform content, float seconds)
    {
        var (overshoot, velocity) = (Overshoot, Velocity * Freedom);
        var (x, y) = (Advance(overshoot.X, velocity.X, seconds), Advance(overshoot.Y, velocity.Y, seconds));
        content.AnchoredPosition += new Vector2(x.Move, y.Move);
        Velocity = new Vector2(x.Speed, y.Speed);
        if (!Elastic)
            content.AnchoredPosition -= Overshoot;
    }

    // Both motions are solved exactly, so they look the same at any frame rate.
    private (float Move, float Speed) Advance(float overshoot, float speed, float seconds)
    {
        if (MathF.Abs(overshoot) < RestingDistance && (MathF.Abs(speed) < RestingSpeed || !Inertia))
            return default;

        if (MathF.Abs(overshoot) < RestingDistance)
        {
            var slowed = speed * MathF.Exp(-Friction * seconds);
            return (Friction > 0 ? (speed - slowed) / Friction : speed * seconds, slowed);
        }

        // A critically damped spring, which ends at the edge instead of flinging the content back.
        var (drive, decay) = (speed + Stiffness * overshoot, MathF.Exp(-Stiffness * seconds));
        var left = (overshoot + drive * seconds) * decay;
        return !Elastic || left * MathF.Sign(overshoot) < RestingDistance
            ? (-overshoot, 0)
            : (left - overshoot, (speed - Stiffness * drive * seconds) * decay);
    }
}
