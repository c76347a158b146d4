namespace Engine;

/// <summary>A control that picks a number by dragging. Its fill and its handle each move within their own parent.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    [Stored] private RectTransform? fill;
    [Stored] private RectTransform? handle;
    [Stored] private LayoutAxis axis;
    [Stored] private bool wholeNumbers;
    [Stored] private float minimum;
    [Stored] private float maximum = 1;
    [Stored] private float value;

    // A handle that is taken off its centre does not jump under the pointer.
    private float grip;

    /// <summary>Raised for every change, whether a pointer or code has made it.</summary>
    [Stored] public ContentEvent<float> Changed { get; } = new();

    public float Minimum
    {
        get => minimum;
        set => (minimum, Value) = (value, this.value);
    }

    public float Maximum
    {
        get => maximum;
        set => (maximum, Value) = (value, this.value);
    }

    /// <summary>Kept between the limits.</summary>
    public float Value
    {
        get => value;
        set
        {
            var changed = Change(ref this.value, Scalars.Clamp(wholeNumbers ? MathF.Round(value) : value, minimum, maximum));
            PlaceParts();
            if (changed)
                Changed.Raise(this.value);
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    private float Fraction => Scalars.InverseLerp(minimum, maximum, value);

    /// <summary>Sets both limits and keeps the value between them, without raising <see cref="Changed"/>.</summary>
    public void SetLimitsSilently(float lowest, float highest)
    {
        (minimum, maximum, value) = (lowest, highest, Scalars.Clamp(value, lowest, highest));
        PlaceParts();
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        var isOnHandle = handle is not null && handle.ContainsScreenPoint(data.Position, data.PressCamera);
        grip = isOnHandle && FractionAt(data) is { } pressed ? pressed - Fraction : 0;
        if (!isOnHandle)
            OnDrag(data);
    }

    public void OnDrag(PointerData data)
    {
        if (Accepts(data) && FractionAt(data) is { } fraction)
            Value = Scalars.Lerp(minimum, maximum, fraction - grip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetLimitsSilently(minimum, maximum);
    }

    private float? FractionAt(PointerData data)
    {
        var track = (handle ?? fill)?.Parent as RectTransform ?? RectTransform;
        return track.TryScreenToLocal(data.Position, data.PressCamera, out var point) && track.Rect.Size.Along(axis) > 0
            ? ((point - track.Rect.Min) / track.Rect.Size).Along(axis)
            : null;
    }

    private void PlaceParts()
    {
        Span(fill, 0);
        Span(handle, Fraction);

        void Span(RectTransform? part, float from)
        {
            if (part is not null)
                (part.AnchorMin, part.AnchorMax) = (part.AnchorMin.With(axis, from), part.AnchorMax.With(axis, Fraction));
        }
    }
}
