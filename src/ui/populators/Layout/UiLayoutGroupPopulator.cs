/*
 * Polls one setting: Setup keeps the group's own alignment as the default, and Refresh writes the
 * node's alignment, or that default while the slot is absent or unassigned.
 */
namespace Vantorel.Ui;

/// <summary>Sets where a layout group puts its children.</summary>
public sealed class UiLayoutGroupPopulator : UiPopulator<UiDataStorageNodeLayoutGroup>
{
    [Stored] private UiDataStorageNodeLayoutGroup layoutGroupData = null!;
    [Stored] private LayoutGroup layoutGroup = null!;

    private EnumerationValue<TextAnchor> childAlignment = null!;

    protected override ref UiDataStorageNodeLayoutGroup Data => ref layoutGroupData;

    public override void Refresh() => layoutGroup.ChildAlignment = childAlignment.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref layoutGroup!))
            return false;

        // Taken before the first refresh, which would overwrite it.
        childAlignment = new(layoutGroupData.childAlignment, layoutGroup.ChildAlignment);
        return true;
    }
}
