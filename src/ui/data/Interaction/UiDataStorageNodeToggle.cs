using Vantorel.NotificationManagement;

namespace Vantorel.Ui;

/// <summary>A tick box.</summary>
public sealed class UiDataStorageNodeToggle : UiDataStorageNode
{
    [Stored, Shorthand] public readonly BooleanValue ticked = new();

    public event Action<bool>? tickedAction;

    public void OnTickedChanged(bool isTicked)
    {
        ticked.Value = isTicked;
        if (tickedAction is not null)
            tickedAction(isTicked);
        else
            ActiveManager.Trigger(new UiToggleNotification(this, isTicked));
    }
}

/// <summary>A set of tick boxes of which at most one is ticked.</summary>
public sealed class UiDataStorageNodeToggleGroup : UiDataStorageNode
{
    [Stored] public readonly BooleanValue allowSwitchOff = new();
}

/// <summary>A tick box without listeners has changed.</summary>
public sealed class UiToggleNotification(UiDataStorageNodeToggle data, bool ticked) : BaseNotification
{
    public UiDataStorageNodeToggle Data => data;

    public bool Ticked => ticked;
}
