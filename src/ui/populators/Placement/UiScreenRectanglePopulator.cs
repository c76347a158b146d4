namespace Vantorel.Ui;

/// <summary>Writes the area that an object covers into a node, at the start and whenever it is enabled again.</summary>
public sealed class UiScreenRectanglePopulator : UiPopulator<UiDataStorageNodeScreenRectangle>
{
    [Stored] private UiDataStorageNodeScreenRectangle screenRectangleData = null!;

    /// <summary>By default the one above the object.</summary>
    [Stored] private Canvas? canvas;

    private RectTransform rectTransform = null!;

    protected override ref UiDataStorageNodeScreenRectangle Data => ref screenRectangleData;

    protected override bool useObservers => true;

    public override void Refresh() => screenRectangleData.screenRectangle.Value = rectTransform.GetScreenRectangle(canvas);

    protected override bool Setup()
    {
        canvas ??= GetComponentInAncestors<Canvas>();
        return Resolve(ref rectTransform!);
    }
}
