namespace Vantorel.Ui;

/// <summary>Catches pointers, except over its holes, and costs nothing to draw.</summary>
public sealed class NonDrawingGraphic : Graphic
{
    [Stored] private List<RectTransform> holeList = [];

    public void AddHole(RectTransform hole) => holeList.Add(hole);

    /// <summary>Removes it however often it was added.</summary>
    public void RemoveHole(RectTransform hole) => holeList.RemoveAll(other => other == hole);

    public override void MarkVerticesDirty()
    {
    }

    public override void MarkMaterialDirty()
    {
    }

    public override bool Raycast(Vector2 screenPoint, Camera? camera)
    {
        foreach (var hole in holeList)
        {
            if (hole.IsAlive && hole.ContainsScreenPoint(screenPoint, camera)
                && (camera is null || camera.WorldToScreen(hole.Position).Z <= camera.Far))
                return false;
        }

        return base.Raycast(screenPoint, camera);
    }
}
