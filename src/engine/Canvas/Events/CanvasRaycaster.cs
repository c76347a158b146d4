namespace Engine;

/// <summary>Lets pointers hit the graphics below it, except those that have a nearer raycaster. It goes on a canvas.</summary>
public class CanvasRaycaster : CanvasElement
{
    internal static List<CanvasRaycaster> Running { get; } = [];

    /// <summary>Appends the graphics under a pointer, topmost first within each canvas.</summary>
    public virtual void Raycast(PointerData data, List<PointerHit> results)
    {
        if (Canvas?.Root is not { } root)
            return;

        var camera = root.EventCamera;
        foreach (var canvas in Canvases.Running)
        {
            if (canvas.Root != root || !canvas.IsDrawn)
                continue;

            var graphics = canvas.Batch.Graphics;
            for (var depth = graphics.Length - 1; depth >= 0; depth--)
            {
                var graphic = graphics[depth];
                if (graphic.IsRaycastTarget
                    && graphic.RectTransform.ContainsScreenPoint(data.Position, camera)
                    && graphic.GetComponentInAncestors<CanvasRaycaster>() == this
                    && graphic.Raycast(data.Position, camera))
                    results.Add(new PointerHit(graphic, canvas, depth));
            }
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
