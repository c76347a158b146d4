/*
 * Carries switching, scene changes and destruction through an object's tree, and runs hooks from
 * borrowed lists, so that they may change the live ones. SyncActivation first sets the active
 * flags and collects the components of objects whose flag changed, then creates them, then enables
 * or disables them. DestroyNow marks the tree as ending, then disables and ends the components it
 * collected.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>Switches the object; the hooks of everything affected run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (active == IsActive)
            return;

        IsActive = active;
        SyncActivation([this]);
    }

    public override void DestroyNow()
    {
        if (IsEnding)
            return;

        using var ending = Scratch<Component>.Borrow();
        BeginEnding(ending.List);
        foreach (var component in ending.List)
            component.BeginEnding();
        // A second pass, so that the collected components are all disabled before the first
        // destroy hook runs.
        foreach (var component in ending.List)
            component.End();

        MarkDestroyed();
        Transform.Unlink();
    }

    /// <summary>Brings whole trees in line with their switches: first all flags, then creations, then enables and disables.</summary>
    internal static void SyncActivation(ReadOnlySpan<SceneObject> tops)
    {
        using var affected = Scratch<Component>.Borrow();
        // A top without a parent takes its scene as the parent: in a scene it can be active, in a
        // template it cannot.
        foreach (var top in tops)
            top.UpdateActiveFlags(top.Transform.Parent?.SceneObject.IsActiveInHierarchy ?? top.Scene is not null, affected.List);

        foreach (var component in affected.List)
            component.Create();
        foreach (var component in affected.List)
        {
            component.SyncRunning();
            component.StopRoutinesOfInactiveObject();
        }
    }

    internal void SetScene(EngineScene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.SetScene(scene);
    }

    /// <summary>Runs a hook on the components here, and optionally below, that have been created and are of a type.</summary>
    internal void Notify<T>(Action<T> hook, bool descendants = false) where T : class
    {
        using var listeners = Scratch<T>.Borrow();
        if (descendants)
            GetComponentsInChildren(listeners.List, includeInactive: true);
        else
            GetComponents(listeners.List);

        foreach (var listener in listeners.List)
        {
            // Checked just before each call, since an earlier hook may have destroyed this
            // listener.
            if (listener is Component { IsListening: true })
                Faults.Guard(listener, hook);
        }
    }

    private void UpdateActiveFlags(bool parentActive, List<Component> affected)
    {
        var active = parentActive && IsActive && !IsEnding;
        // Descendants depend on this object only through this flag, so the walk can end here:
        // switching off the parent of an object that is already off skips that whole branch.
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.UpdateActiveFlags(active, affected);
    }

    private void BeginEnding(List<Component> ending)
    {
        if (IsEnding)
            return;

        IsEnding = true;
        IsActiveInHierarchy = false;
        foreach (var component in components)
        {
            // A component that is already ending is finished by the call that began it.
            if (!component.IsEnding)
                ending.Add(component);
        }

        foreach (var child in Transform.ChildSpan)
            child.SceneObject.BeginEnding(ending);
    }

    private void MarkDestroyed()
    {
        IsAlive = false;
        foreach (var child in Transform.ChildSpan)
            child.SceneObject.MarkDestroyed();
    }
}
