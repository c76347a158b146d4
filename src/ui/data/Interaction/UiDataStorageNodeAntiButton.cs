namespace Vantorel.Ui;

/// <summary>Reports presses anywhere but on its own objects, as for closing a pop-up.</summary>
public sealed class UiDataStorageNodeAntiButton : UiDataStorageNode
{
    public event Action? pressedDownAction;
    public event Action? pressedUpAction;

    public void OnPressedDown() => pressedDownAction?.Invoke();

    public void OnPressedUp() => pressedUpAction?.Invoke();

    public void ClearPressedDownActionList() => pressedDownAction = null;

    public void ClearPressedUpActionList() => pressedUpAction = null;

    public void ClearAllActions() => (pressedDownAction, pressedUpAction) = (null, null);
}
