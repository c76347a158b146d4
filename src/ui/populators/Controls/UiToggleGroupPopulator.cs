namespace Vantorel.Ui;

/// <summary>Decides whether all the toggles of a group may be off.</summary>
public sealed class UiToggleGroupPopulator : UiPopulator<UiDataStorageNodeToggleGroup>
{
    [Stored] private UiDataStorageNodeToggleGroup toggleGroupData = null!;
    [Stored] private ToggleGroup toggleGroup = null!;

    private BooleanValue allowSwitchOff = null!;

    public ToggleGroup ToggleGroupComponent => toggleGroup;

    protected override ref UiDataStorageNodeToggleGroup Data => ref toggleGroupData;

    public override void Refresh() => toggleGroup.AllowSwitchOff = allowSwitchOff.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref toggleGroup!))
            return false;

        allowSwitchOff = new(toggleGroupData.allowSwitchOff, toggleGroup.AllowSwitchOff);
        return true;
    }
}
