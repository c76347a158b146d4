namespace Engine;

/// <summary>A component that is drawn, while it runs, by the cameras that show its layer.</summary>
public abstract class WorldRenderer : Component, IDrawable
{
    private int? groupEpoch;

    /// <inheritdoc cref="DrawItem.SortingOrder"/>
    [Stored] public int SortingOrder { get; set; }

    private SortingGroup? Group
    {
        get
        {
            if (groupEpoch != SortingGroup.Epoch)
                (groupEpoch, field) = (SortingGroup.Epoch, SortingGroup.Over(Transform));
            return field;
        }
    }

    void IDrawable.Draw(DrawList list)
    {
        if (list.Sees(SceneObject))
            Draw(list);
    }

    /// <summary>Calls <see cref="Submit"/> for whatever the list's camera can see.</summary>
    protected abstract void Draw(DrawList list);

    /// <summary>Adds an item with this renderer's sorting order and group.</summary>
    protected void Submit(DrawList list, in DrawItem item) => list.Add(item with { SortingOrder = SortingOrder }, Group);

    protected override void OnEnable() => Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);

    protected override void OnParentChanged() => groupEpoch = null;
}
