namespace Vantorel.Ui;

/// <summary>Removes parts of an instance as it is created, and tells the populators that refer to them.</summary>
public sealed class PrefabTrimmer : EngineBehaviour
{
    /// <summary>Objects and components.</summary>
    [Stored] private EngineObject[] destroyObjectList = [];

    [Stored] private UiCellPopulator[] cellDereferenceList = [];

    /// <summary>Enable selectors only.</summary>
    [Stored] private UiSelectorPopulator[] selectorDereferenceList = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        var components = destroyObjectList
            .OfType<SceneObject>()
            .SelectMany(static top => top.GetComponentsInChildren<Component>(includeInactive: true))
            .ToHashSet();
        foreach (var cell in cellDereferenceList)
            cell.Dereference([.. components.OfType<UiPopulator>()]);
        foreach (var selector in selectorDereferenceList)
            selector.Dereference([.. components.Select(static component => component.SceneObject)], components);

        // At once, since the populators would start before the end of the frame.
        foreach (var target in destroyObjectList)
            target.DestroyNow();
    }
}
