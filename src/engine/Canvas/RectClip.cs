namespace Engine;

/// <summary>Confines the graphics below its object, and the pointers that hit them, to its rectangle.</summary>
public sealed class RectClip : CanvasElement, IRaycastFilter
{
    public bool AcceptsRaycast(Vector2 screenPoint, Camera? camera) => RectTransform.ContainsScreenPoint(screenPoint, camera);

    protected override void OnEnable() => Canvas?.MarkOrderDirty();

    protected override void OnDisable() => Canvas?.MarkOrderDirty();
}
