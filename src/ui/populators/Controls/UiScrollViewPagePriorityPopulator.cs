namespace Vantorel.Ui;

/// <summary>Gives a page the sum of its node's priority and modifier.</summary>
public sealed class UiScrollViewPagePriorityPopulator : UiPopulator<UiDataStorageNodeScrollViewPagePriority>
{
    [Stored] private UiDataStorageNodeScrollViewPagePriority scrollViewPagePagePriorityData = null!;
    [Stored] private ScrollViewPagePriority scrollViewPagePriority = null!;

    private IntegerValue priority = null!, modifier = null!;

    protected override ref UiDataStorageNodeScrollViewPagePriority Data => ref scrollViewPagePagePriorityData;

    protected override bool useObservers => true;

    public override void Refresh() => scrollViewPagePriority.priority = priority.Value + modifier.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref scrollViewPagePriority!))
            return false;

        (priority, modifier) = (new(Data.priority, scrollViewPagePriority.priority), new(Data.modifier, 0));
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(priority, modifier);
}
