namespace Vantorel.Ui;

/// <summary>Places a rectangle of a canvas in screen pixels. Moving it centres its anchors; reporting alone does not.</summary>
public sealed class UiTransformPopulator : UiBaseTransformPopulator
{
    /// <summary>Whether to cover the node's rectangle, instead of going to its position.</summary>
    [Stored] private bool moveRectangle;

    /// <summary>By default the one above the object.</summary>
    [Stored] private Canvas? canvas;

    /// <summary>Whether to finish the layout before every report.</summary>
    [Stored] private bool forceUpdateCanvases;

    private RectTransform rectTransform = null!;
    private RectangleValue screenRectangle = null!;

    protected override Vector3 DefaultScreenPosition
    {
        get
        {
            Canvases.Update();
            return CurrentScreenPosition;
        }
    }

    protected override Vector3 CurrentScreenPosition
    {
        get => new(rectTransform.GetScreenPosition(canvas), 0);
        set => rectTransform.SetScreenPosition(canvas, value.XY);
    }

    protected override Rect CurrentScreenRectangle
    {
        get => rectTransform.GetScreenRectangle(canvas);
        set => rectTransform.SetScreenRectangle(canvas, value);
    }

    // In screen space, so that the object stays where it is while the node has no rectangle.
    private Rect DefaultScreenRectangle => CurrentScreenRectangle;

    protected override bool Setup()
    {
        canvas ??= GetComponentInAncestors<Canvas>();
        if (!Resolve(ref rectTransform!) || !base.Setup())
            return false;

        screenRectangle = new(transformData.screenRectangle, DefaultScreenRectangle);
        return true;
    }

    protected override void OnAnimate()
    {
        base.OnAnimate();
        screenRectangle.UpdateDefault(DefaultScreenRectangle);
    }

    protected override void RefreshTransform()
    {
        if (UsesPosition && forceUpdateCanvases)
            Canvases.Update();
        if (moveRectangle && !ignoreMovement)
            CurrentScreenRectangle = screenRectangle.Value;
        RefreshTransform(allowChanges: !moveRectangle);
    }
}
