using Vantorel.Ui;

namespace Template;

/// <summary>Keeps a tab view and its node in step: the node's values steer the view, and a press on a tab is reported.</summary>
public sealed class UiTabViewPopulator : UiPopulator<UiDataStorageNodeTabView>
{
    [Stored] private UiDataStorageNodeTabView tabViewData = null!;
    [Stored] private TabView? tabView;

    /// <summary>The name under which this view registers with the node.</summary>
    [Stored] private string id = "";

    private IntegerValue current = null!;
    private IntegerValue count = null!;
    private BooleanValue minimised = null!;
    private int currentValue = -1;
    private int countValue = -1;

    protected override ref UiDataStorageNodeTabView Data => ref tabViewData;

    public override void Refresh()
    {
        var view = tabView!;
        if (view.Count == 0)
            return;

        if (current.Value != currentValue)
            view.Current = currentValue = current.Value;
        if (count.Value != countValue)
            view.EnabledCount = countValue = count.Value;
        view.Minimised = minimised.Value;

        // The view's own selection, which a press may have changed while the node's stayed as it was.
        tabViewData.RegisterInstance(id, view.Current);
        for (var i = 0; i < view.Count; i++)
            view.SetBadgeCount(i, tabViewData.GetBadgeCount(i));
    }

    protected override bool Setup()
    {
        if (!Resolve(ref tabView))
            return false;

        current = new(tabViewData.current, tabView.Current);
        count = new(tabViewData.count, tabView.EnabledCount);
        minimised = new(tabViewData.minimised, tabView.Minimised);
        tabView.CurrentHasChanged += OnCurrentChanged;
        return true;
    }

    protected override void Shutdown() => tabView!.CurrentHasChanged -= OnCurrentChanged;

    private void OnCurrentChanged(int value) => tabViewData.RegisterInstance(id, value);
}
