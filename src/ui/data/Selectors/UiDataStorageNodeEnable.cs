namespace Vantorel.Ui;

/// <summary>Switches an object on or off. As a selector it follows what code writes to the slot, not the constant.</summary>
public sealed class UiDataStorageNodeEnable : UiDataStorageNodeSelectorEnumeration<UiDataStorageNodeEnable.State>
{
    [Stored, Shorthand] public readonly BooleanValue enabledSelf = new();

    public enum State { Default, Enabled, Disabled }

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        enabledSelf.onSet += OnSet;
        enabledSelf.onChanged += OnChanged;
        enabledSelf.onUnset += OnUnset;
    }

    public override void OnShutdown()
    {
        enabledSelf.onSet -= OnSet;
        enabledSelf.onChanged -= OnChanged;
        enabledSelf.onUnset -= OnUnset;
        base.OnShutdown();
    }

    private void OnSet(bool enabled) => CurrentState = enabled ? State.Enabled : State.Disabled;

    private void OnChanged(bool wasEnabled, bool enabled) => OnSet(enabled);

    private void OnUnset() => CurrentState = State.Default;
}
