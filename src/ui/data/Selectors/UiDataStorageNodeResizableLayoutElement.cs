namespace Vantorel.Ui;

/// <summary>Expands or contracts a layout element. As a selector it is contracted only once it has come to rest.</summary>
public sealed class UiDataStorageNodeResizableLayoutElement
    : UiDataStorageNodeSelectorEnumeration<UiDataStorageNodeResizableLayoutElement.State>
{
    [Stored, Shorthand] public readonly BooleanValue expanded = new();

    public event Action<bool>? ElementHasResized;

    public enum State { Contracted, Uncontracted }

    public void OnResizing() => CurrentState = State.Uncontracted;

    public void OnResized(bool expanded)
    {
        ElementHasResized?.Invoke(expanded);
        CurrentState = expanded ? State.Uncontracted : State.Contracted;
    }
}
