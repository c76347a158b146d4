using Vantorel.Ui;

namespace Template;

/// <summary>Makes a badge follow a node's count. It observes, so it works on a badge that has hidden itself.</summary>
public sealed class UiBadgePopulator : UiPopulator<UiDataStorageNodeBadge>
{
    [Stored] private UiDataStorageNodeBadge badgeData = null!;
    [Stored] private Badge? badge;

    private IntegerValue count = null!;

    protected override ref UiDataStorageNodeBadge Data => ref badgeData;

    protected override bool useObservers => true;

    public override void Refresh() => badge!.Count = count.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref badge))
            return false;

        count = new(badgeData.count, badge.Count);
        return true;
    }

    protected override void RegisterObservers() => RegisterForObservation(count);
}

/// <summary>The count of a <see cref="Badge"/>.</summary>
public sealed class UiDataStorageNodeBadge : UiDataStorageNode
{
    [Stored, Shorthand] public readonly IntegerValue count = new();
}
