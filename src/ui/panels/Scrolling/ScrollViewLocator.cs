namespace Vantorel.Ui;

/// <summary>A named place in a scroll view's content.</summary>
public interface IUiLocator
{
    string? Id { get; }

    /// <summary>In the content's space.</summary>
    Vector2 Position { get; }

    /// <summary>A glide to the place waits while this is false.</summary>
    bool Active { get; }
}

/// <summary>Makes a child of a scroll view's content a place to glide to.</summary>
public sealed class ScrollViewLocator : EngineBehaviour, IUiLocator
{
    [Stored] public string locatorId = "";

    /// <summary>Whether the place is at <see cref="pivot"/> instead of the rectangle's own pivot.</summary>
    [Stored] public bool overridePivot;

    [Stored] public Vector2 pivot = new(0.5f);

    public string Id => locatorId;

    public Vector2 Position =>
        RectTransform.AnchoredPosition + (overridePivot ? RectTransform.Rect.Min + RectTransform.Rect.Size * pivot : default);

    public bool Active => IsRunning;

    public RectTransform RectTransform => (RectTransform)Transform;
}
