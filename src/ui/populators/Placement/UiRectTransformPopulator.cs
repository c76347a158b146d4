/*
 * Hands the object's rectangle to the node under id during setup, after which there is nothing to
 * refresh.
 */
namespace Vantorel.Ui;

/// <summary>Lets code reach the object's rectangle through a node, by an identifier.</summary>
public sealed class UiRectTransformPopulator : UiPopulator<UiDataStorageNodeRectTransform>
{
    [Stored] private UiDataStorageNodeRectTransform rectTransformData = null!;
    [Stored] private string id = "";

    protected override ref UiDataStorageNodeRectTransform Data => ref rectTransformData;

    protected override bool useObservers => true;

    public override void Refresh()
    {
    }

    protected override bool Setup()
    {
        // Setup fails before anything is registered if the id is null or empty, or the object has
        // no RectTransform.
        if (string.IsNullOrEmpty(id) || Transform is not RectTransform rectTransform)
            return false;

        rectTransformData.RegisterInstance(rectTransform, id);
        return true;
    }
}
