/*
 * Setup gives the states their template and parent values, and Refresh compares the matched
 * state's template with the one last shown. A difference sends ChangeTemplate to take down the old
 * instance and to build and bind the new one. The living instance is then refreshed through the
 * controller in the same pass.
 */
using Vantorel.Hierarchy;

namespace Vantorel.Ui;

/// <summary>Shows the object template of the state. An instance stays as it was bound while the template is the same.</summary>
public sealed class UiSelectorPopulatorPrefab : UiSelectorPopulator<UiSelectorPopulatorPrefab.State>
{
    private readonly UiPrefabController prefabController = new();
    private SceneObject? prefabReference, prefabInstance;

    public override void Refresh()
    {
        var entry = MatchedState;
        if (entry?.prefab.Value != prefabReference)
            ChangeTemplate(entry);
        if (prefabInstance is { IsAlive: true })
            prefabController.Refresh();
    }

    protected override bool Setup()
    {
        foreach (var entry in stateList)
        {
            entry.prefab = new(entry.prefabData?.prefab, null);
            entry.parent = new(entry.prefabData?.parent, Transform as RectTransform);
        }

        return true;
    }

    private void ChangeTemplate(State? entry)
    {
        prefabReference = entry?.prefab.Value;
        if (prefabInstance is not null)
        {
            // The controller lets go while the instance still exists.
            prefabController.ShutdownInstance();
            HierarchyHelper.Destroy(prefabInstance);
        }

        // A template that is not null implies a matched state, so the entry can be used here. With
        // no match or no template the instance becomes null.
        prefabInstance = prefabReference?.Instantiate(entry!.parent.Value.RectTransform ?? Transform);
        if (prefabInstance is not null)
            prefabController.SetupInstance(entry!.prefabData!, prefabInstance, entry.progress);
    }

    /// <summary>The object-template node of a state.</summary>
    public sealed class State : BaseState
    {
        [Stored] public UiDataStorageNodePrefab? prefabData;
        [Stored] public UiPrefabController.Progress? progress;

        internal PrefabValue prefab = null!;
        internal RectTransformChildValue parent = null!;
    }
}
