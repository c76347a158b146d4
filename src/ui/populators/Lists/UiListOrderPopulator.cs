namespace Vantorel.Ui;

/// <summary>Puts the rows of a list populator first among their siblings, in the order of an order node.</summary>
public sealed class UiListOrderPopulator : UiPopulator<UiDataStorageNodeListOrder>
{
    [Stored] private UiDataStorageNodeListOrder orderData = null!;

    private readonly Dictionary<UiDataStorageNode, UiPopulator> map = [];
    private bool modified;

    protected override ref UiDataStorageNodeListOrder Data => ref orderData;

    /// <exception cref="ArgumentException">The row is there already.</exception>
    public void Add(UiDataStorageNode node, UiPopulator populator)
    {
        map.Add(node, populator);
        modified = true;
    }

    public void Remove(UiDataStorageNode node) => modified |= map.Remove(node);

    public override void Refresh()
    {
        modified |= orderData.AcquireModified();
        if (modified)
            modified = !TryReorder();
    }

    protected override bool Setup() => true;

    /// <summary>Moves nothing while the list populator has yet to catch up with an added or removed row.</summary>
    private bool TryReorder()
    {
        var places = new UiPopulator[map.Count];
        foreach (var (node, row) in map)
        {
            var index = orderData.GetIndex(node);
            if (index < 0 || index >= places.Length || places[index] is not null)
                return false;

            places[index] = row;
        }

        for (var i = 0; i < places.Length; i++)
            places[i].Transform.SiblingIndex = i;
        return true;
    }
}
