namespace Vantorel.Ui;

/// <summary>Turns the state of a selector node into something to see, and reports its transitions to the node.</summary>
public abstract class UiSelectorPopulator : UiPopulator<UiDataStorageNodeSelector>
{
    [Stored] protected UiDataStorageNodeSelector selectorData = null!;

    protected sealed override ref UiDataStorageNodeSelector Data => ref selectorData;

    /// <summary>The node's state as it is reported, with none as empty.</summary>
    protected string ReportedState => selectorData.CurrentStateString ?? "";

    /// <summary>Forgets objects and components that are about to be destroyed.</summary>
    /// <exception cref="NotImplementedException">Only the enable selector can.</exception>
    public virtual void Dereference(HashSet<SceneObject> dereferenceGameObjectSet, HashSet<Component> componentList) =>
        throw new NotImplementedException($"A {GetType().Name} cannot be trimmed");

    protected override bool Setup() => true;

    /// <summary>The first state that is named exactly as the node's.</summary>
    protected TState? Match<TState>(IReadOnlyList<TState> states) where TState : BaseState
    {
        var name = selectorData.CurrentStateString;
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].state == name)
                return states[i];
        }

        return null;
    }

    /// <summary>What is shown for one state of the node.</summary>
    public abstract class BaseState
    {
        [Stored, UiDataStorageNodeSelector.State] public string state = "";
    }
}

/// <summary>A selector populator with a list of states.</summary>
public abstract class UiSelectorPopulator<TState> : UiSelectorPopulator where TState : UiSelectorPopulator.BaseState
{
    [Stored] protected TState[] stateList = [];

    /// <summary>For editors to offer.</summary>
    public string[] StateNameList => [.. stateList.Select(static entry => entry.state)];

    /// <summary>The first state that is named exactly as the node's.</summary>
    protected TState? MatchedState => Match(stateList);
}
