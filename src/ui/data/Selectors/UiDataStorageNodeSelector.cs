namespace Vantorel.Ui;

/// <summary>Holds one of a set of named states. Populators show it, and report back as their transitions run.</summary>
public abstract class UiDataStorageNodeSelector : UiDataStorageNode
{
    /// <summary>The nodes that populators use for the states, and find by their identifiers.</summary>
    [Stored] public UiDataStorageNode[] referenceList = [];

    /// <summary>The state has been set, perhaps to what it already was.</summary>
    public event Action? stateSetAction;

    public event Action<string>? stateStartedAction;

    public event Action<string>? stateCompleteAction;

    public event Action<string>? StateChangeHasStarted;

    public event Action<string>? StateChangeHasEnded;

    public abstract string[] StateStringList { get; }

    public abstract string? CurrentStateString { get; set; }

    public void StateSet() => stateSetAction?.Invoke();

    public virtual void OnStateStarted(string stateString) => stateStartedAction?.Invoke(stateString);

    public virtual void OnStateComplete(string stateString) => stateCompleteAction?.Invoke(stateString);

    public virtual void OnStateChangeStarted(string stateString) => StateChangeHasStarted?.Invoke(stateString);

    public virtual void OnStateChangeEnded(string stateString) => StateChangeHasEnded?.Invoke(stateString);

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.RemapAll(referenceList);
    }

    /// <summary>Marks a populator's field that holds the name of a state.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class StateAttribute : InspectorAttribute;
}
