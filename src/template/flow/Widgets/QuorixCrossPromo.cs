using Vantorel.Ui;

namespace Template.QuorixHelper;

/// <summary>Keeps a cross-promotion, which has a canvas of its own, over a placeholder in a panel.</summary>
public sealed class QuorixCrossPromo : Component
{
    [Stored] private Canvas canvas = null!;
    [Stored] private RectTransform rectTransform = null!;
    [Stored] private Canvas canvasCrossPromoPrefab = null!;

    private Canvas canvasCrossPromo = null!;
    private RectTransform quorixCrossPromo = null!;

    /// <summary>Does nothing: the promotion decides for itself whether it shows.</summary>
    public void Show(bool show)
    {
    }

    protected override void OnStart()
    {
        canvasCrossPromo = canvasCrossPromoPrefab.SceneObject.Instantiate().RequireComponent<Canvas>();
        quorixCrossPromo = (RectTransform)canvasCrossPromo.Transform.Children[0];
    }

    protected override void OnStep() =>
        quorixCrossPromo.SetScreenPosition(canvasCrossPromo, rectTransform.GetScreenPosition(canvas), rectTransform.Pivot);
}
