/*
 * Polls one number: Setup keeps the group's own sorting order as the default, and Refresh writes
 * the node's order, or that default while the slot has no value.
 */
namespace Vantorel.Ui;

/// <summary>Sets where a group of renderers is drawn among the others.</summary>
public sealed class UiSortingGroupPopulator : UiPopulator<UiDataStorageNodeSortingGroup>
{
    [Stored] private UiDataStorageNodeSortingGroup sortingGroupData = null!;
    [Stored] private SortingGroup sortingGroup = null!;

    private IntegerValue sortingOrder = null!;

    protected override ref UiDataStorageNodeSortingGroup Data => ref sortingGroupData;

    public override void Refresh() => sortingGroup.SortingOrder = sortingOrder.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref sortingGroup!))
            return false;

        // An assigned 0 is a real order and does not fall back.
        sortingOrder = new(sortingGroupData.sortingOrder, sortingGroup.SortingOrder);
        return true;
    }
}
