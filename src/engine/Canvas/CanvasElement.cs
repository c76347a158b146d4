namespace Engine;

/// <summary>A component on a rectangle. Its object is given a <see cref="Engine.RectTransform"/> if it has none.</summary>
public abstract class CanvasElement : Component
{
    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas, on this object or above it.</summary>
    public Canvas? Canvas => GetComponentInAncestors<Canvas>(includeInactive: true);

    /// <summary>Has the layout that this element takes part in rebuilt before the next drawing.</summary>
    public virtual void MarkLayoutDirty() => AutoLayout.MarkDirty(RectTransform);

    /// <summary>The rectangle has a new size or pivot.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>A canvas here or above was switched on or off, or changed its mode, sorting or pixels per unit.</summary>
    protected virtual void OnCanvasChanged()
    {
    }

    /// <summary>A canvas group here or above was changed, or switched on or off.</summary>
    protected virtual void OnCanvasGroupChanged()
    {
    }

    /// <summary>Stores a value, and tells whether it differs from the last.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        return true;
    }

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void ChangeLayout<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            MarkLayoutDirty();
    }

    internal void RaiseSizeChanged() => OnSizeChanged();

    internal void RaiseCanvasChanged() => OnCanvasChanged();

    internal void RaiseCanvasGroupChanged() => OnCanvasGroupChanged();
}
