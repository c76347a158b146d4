namespace Vantorel.Ui;

/// <summary>Turns a paged view to the node's page, and reports its pages and the drags past its ends.</summary>
public sealed class UiScrollViewPageSnapPopulator : UiPopulator<UiDataStorageNodeScrollViewPageSnap>
{
    [Stored] private UiDataStorageNodeScrollViewPageSnap scrollViewPageSnapData = null!;
    [Stored] private ScrollViewPageSnap scrollViewPageSnap = null!;

    /// <summary>What the node knows this view by. Without one, its pages are not reported.</summary>
    [Stored] private string id = "";

    /// <summary>The speed above which a drag past an end counts.</summary>
    [Stored] private Vector2 scrollLimitVelocity = Vector2.One;

    private BooleanValue interactable = null!;
    private IntegerValue targetPage = null!;
    private bool activePageSet;
    private DragLimit? draggedOverLimit;

    protected override ref UiDataStorageNodeScrollViewPageSnap Data => ref scrollViewPageSnapData;

    public override void Refresh()
    {
        var snap = scrollViewPageSnap;
        snap.Interactable = interactable.Value;
        if (snap.PageCount > 0)
        {
            if (!activePageSet)
                (snap.ActivePage, activePageSet) = (targetPage.Value, true);
            scrollViewPageSnapData.RegisterInstance(id, snap.ActivePage, snap.PageCount, snap.PriorityPage);
        }

        if (draggedOverLimit is not { } drag)
            return;

        draggedOverLimit = null;
        scrollViewPageSnapData.DraggedOverLimit(id, drag.Limit, drag.Held);
    }

    protected override bool Setup()
    {
        if (!Resolve(ref scrollViewPageSnap!))
            return false;

        interactable = new(scrollViewPageSnapData.interactable, scrollViewPageSnap.Interactable);
        targetPage = new(scrollViewPageSnapData.targetPage, scrollViewPageSnap.ActivePage);

        // Every write counts, since the player may have left the page that the node still names.
        targetPage.onDataValueAssigned += OnTargetPageAssigned;
        scrollViewPageSnap.draggingOverLimit += OnDraggingOverLimit;
        return true;
    }

    protected override void Shutdown()
    {
        targetPage.onDataValueAssigned -= OnTargetPageAssigned;
        scrollViewPageSnap.draggingOverLimit -= OnDraggingOverLimit;
    }

    // The 0 that an unset writes on its way out is no page that was asked for.
    private void OnTargetPageAssigned(int oldPage, int page)
    {
        if (!scrollViewPageSnapData.targetPage.IsUnsetting)
            scrollViewPageSnap.ActivePage = page;
    }

    private void OnDraggingOverLimit(Vector2 limit, Vector2 velocity, bool held)
    {
        var counts = PullsOutwards(LayoutAxis.Horizontal) || PullsOutwards(LayoutAxis.Vertical);
        draggedOverLimit = counts ? new DragLimit(limit, new Vector3(velocity, 0), held) : null;

        // Content moves against its normalised position, so opposite signs lead further out.
        bool PullsOutwards(LayoutAxis axis) => MathF.Abs(velocity.Along(axis)) > scrollLimitVelocity.Along(axis)
            && (velocity.Along(axis) < 0) != (limit.Along(axis) < 0);
    }

    private readonly record struct DragLimit(Vector2 Limit, Vector3 Velocity, bool Held);
}
