/*
 * Holds an on/off state that starts from a stored default and is inverted by a press, after which
 * the listeners are told.
 */
namespace Vantorel.Ui;

/// <summary>A control that every press switches over.</summary>
public sealed class UiDataStorageNodeSwitch : UiDataStorageNodeInteractable
{
    [Stored] public readonly BooleanValue state = new();

    [Stored, Shorthand] private bool defaultState;

    public event Action? toggledAction;
    public event Action<UiDataStorageNodeSwitch>? toggledActionShared;
    public event Action<PointerData?>? toggledActionWithData;

    public bool DefaultState => defaultState;

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        // A clone is initialised too, so it starts from the default and not from its source's
        // current state.
        state.Value = defaultState;
    }

    public void OnPressed(PointerData? pointer)
    {
        // A state without a value counts as the default: if that is true, this press gives false.
        state.Value = !state.ValueOr(defaultState);
        toggledAction?.Invoke();
        toggledActionShared?.Invoke(this);
        toggledActionWithData?.Invoke(pointer);
    }

    public void ClearPressedActionList() => (toggledAction, toggledActionShared, toggledActionWithData) = (null, null, null);

    public void ClearAllActions() => ClearPressedActionList();
}
