namespace Vantorel.Ui;

/// <summary>On a template row: hands each populator in a clone of the row the row's own clone of its node.</summary>
public sealed class UiCellPopulator : UiPopulator<UiDataStorageNodeCell>, IUiLocator
{
    [Stored] private UiDataStorageNodeCell cellData = null!;

    /// <summary>Left out, every other populator in the row.</summary>
    [Stored] private UiPopulator[]? cellElementList;

    public string? Id => cellData?.customIdentifier;

    public Vector2 Position => Transform.LocalPosition.XY;

    public bool Active => IsRunning;

    protected override ref UiDataStorageNodeCell Data => ref cellData;

    private UiPopulator[] Elements =>
        cellElementList ??= [.. GetComponentsInChildren<UiPopulator>(includeInactive: true).Where(other => other != this)];

    /// <summary>A populator whose node is none of the cell's keeps it.</summary>
    public override void Register(UiDataStorageNode node)
    {
        base.Register(node);
        foreach (var populator in Elements)
        {
            if (cellData.FindNode(populator.Node) is { } own)
                populator.Register(own);
        }
    }

    /// <summary>Forgets populators that are about to be destroyed.</summary>
    public void Dereference(HashSet<UiPopulator> populatorSet) => cellElementList = [.. Elements.Except(populatorSet)];

    public override void Refresh()
    {
    }

    protected override bool Setup() => true;
}
