namespace Vantorel.Ui;

/// <summary>Keeps a toggle and its node alike. The node hears of every change, also of one that it has caused.</summary>
public sealed class UiTogglePopulator : UiPopulator<UiDataStorageNodeToggle>
{
    [Stored] private UiDataStorageNodeToggle toggleData = null!;
    [Stored] private Toggle toggle = null!;

    /// <summary>Active while the toggle is on.</summary>
    [Stored] private SceneObject? toggleOnGameObject;

    private BooleanValue ticked = null!;

    public Toggle ToggleComponent => toggle;

    protected override ref UiDataStorageNodeToggle Data => ref toggleData;

    public override void Refresh() => toggle.IsOn = ticked.Value;

    protected override bool Setup()
    {
        if (!Resolve(ref toggle!))
            return false;

        toggle.Changed.Raised += OnToggled;
        ticked = new(toggleData.ticked, toggle.IsOn);
        toggleOnGameObject?.SetActive(ticked.Value);
        return true;
    }

    private void OnToggled(bool isOn)
    {
        toggleOnGameObject?.SetActive(isOn);
        toggleData.OnTickedChanged(isOn);
    }
}
