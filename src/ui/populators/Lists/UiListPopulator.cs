using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>Keeps a clone of a template row on screen for each row of a list node.</summary>
public sealed class UiListPopulator : UiLocatorContainerPopulator
{
    [Stored] private UiDataStorageNodeList listData = null!;

    /// <summary>The populator, on the template row, that takes a row's node.</summary>
    [Stored] private UiPopulator element = null!;

    [Stored] private UiListOrderPopulator? order;

    /// <summary>Whether the rows follow the template among its siblings, rather than come first.</summary>
    [Stored] private bool orderAfterElement;

    private readonly Dictionary<UiDataStorageNode, UiPopulator> elementMap = [];
    private readonly HashSet<UiDataStorageNode> disabledElementMap = [];

    protected override ref UiDataStorageNodeList Data => ref listData;

    public override void Refresh()
    {
        if (listData.AcquireModifiedList(out var rows))
            UpdateRows(rows);
        if (listData.AcquireModifiedDisableMap(out var disabled))
            UpdateActivity(disabled);
    }

    public override Dictionary<string, IUiLocator> GetLocators()
    {
        Dictionary<string, IUiLocator> locators = [];
        foreach (var row in elementMap.Values)
        {
            if (row is IUiLocator { Id: { Length: > 0 } id } locator)
                locators[id] = locator;
        }

        return locators;
    }

    protected override bool Setup()
    {
        if (element is not { IsAlive: true })
            return false;

        // Its clones then begin inactive, and so can be given their nodes before they start.
        element.SceneObject.SetActive(false);
        return true;
    }

    private void UpdateRows(LinkedList<UiDataStorageNode> rows)
    {
        foreach (var node in rows.Except(elementMap.Keys).ToList())
            AddRow(node);
        foreach (var node in elementMap.Keys.Except(rows).ToList())
            RemoveRow(node);

        var index = orderAfterElement ? element.Transform.SiblingIndex + 1 : 0;
        foreach (var node in rows)
            elementMap[node].Transform.SiblingIndex = index++;

        // The order populator may have had its turn already, and the rows would show unsorted for a frame.
        if (order is { WasSetup: true, IsRunning: true })
            order.Refresh();
    }

    private void AddRow(UiDataStorageNode node)
    {
        var clone = element.SceneObject.Instantiate(element.Transform.Parent);
        var row = clone.GetComponents<UiPopulator>().First(populator => populator.GetType() == element.GetType());
        row.Register(node);

        // Registering may switch the clone on (an enable populator on its root does), but it is recorded as inactive: a
        // row added disabled must not show, and the others are switched on by the activity update that follows.
        clone.SetActive(false);
        disabledElementMap.Add(node);
        elementMap.Add(node, row);
        order?.Add(node, row);
    }

    private void RemoveRow(UiDataStorageNode node)
    {
        HierarchyHelper.Destroy(elementMap[node].SceneObject);
        elementMap.Remove(node);
        disabledElementMap.Remove(node);
        order?.Remove(node);
    }

    private void UpdateActivity(HashSet<UiDataStorageNode> disabled)
    {
        var (toShow, toHide) = (disabledElementMap.Except(disabled).ToList(), disabled.Except(disabledElementMap).ToList());
        foreach (var node in toHide.Where(elementMap.ContainsKey))
        {
            disabledElementMap.Add(node);
            elementMap[node].SceneObject.SetActive(false);
        }

        foreach (var node in toShow)
        {
            disabledElementMap.Remove(node);
            elementMap[node].SceneObject.SetActive(true);
        }
    }
}
