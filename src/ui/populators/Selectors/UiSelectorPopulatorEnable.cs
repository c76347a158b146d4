namespace Vantorel.Ui;

/// <summary>Switches on the objects of the states that the node names, separated by commas, and the others off.</summary>
public sealed class UiSelectorPopulatorEnable : UiSelectorPopulator<UiSelectorPopulatorEnable.State>
{
    private string? previousState;

    public override void Refresh()
    {
        if (selectorData.CurrentStateString is { } current && current != previousState)
            Show(current);
    }

    public override void Dereference(HashSet<SceneObject> dereferenceGameObjectSet, HashSet<Component> componentList)
    {
        foreach (var entry in stateList)
            entry.enableList = [.. entry.enableList.Except(dereferenceGameObjectSet)];
    }

    public void ReplaceAllInstancesOfGameObjectWith(SceneObject replaceObject, SceneObject withObject)
    {
        foreach (var entry in stateList)
            entry.enableList = [.. entry.enableList.Select(listed => listed == replaceObject ? withObject : listed)];
    }

    private void Show(string current)
    {
        // Recorded first: a listed object may be the populator's own, whose enabling refreshes it.
        previousState = current;
        var names = current.Split(',');
        var shown = stateList.Where(entry => names.Contains(entry.state)).SelectMany(entry => entry.enableList).ToList();
        foreach (var listed in shown)
            listed.SetActive(true);
        foreach (var listed in stateList.SelectMany(entry => entry.enableList).Except(shown))
            listed.SetActive(false);
    }

    /// <summary>The objects of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public SceneObject[] enableList = [];
    }
}
