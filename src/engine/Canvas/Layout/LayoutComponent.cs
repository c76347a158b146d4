namespace Engine;

/// <summary>A component that layouts depend on: they are rebuilt when it comes, goes or moves to another parent.</summary>
public abstract class LayoutComponent : CanvasElement
{
    protected override void OnEnable() => MarkLayoutDirty();

    protected override void OnDisable() => MarkLayoutDirty();

    protected override void OnParentChanged() => MarkLayoutDirty();
}
