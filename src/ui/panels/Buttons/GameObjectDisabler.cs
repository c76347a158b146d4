/*
 * Collects the handles that Disable gives out and activates the object again when the last of them
 * is disposed.
 */
namespace Vantorel.Ui;

/// <summary>Keeps its object inactive while anyone holds a handle.</summary>
public sealed class GameObjectDisabler : Component
{
    [Stored] private string id = "";

    private readonly HashSet<Handle> handleSet = [];

    public string Id => id;

    public bool Disabled => handleSet.Count > 0;

    public IDisposable Disable()
    {
        var handle = new Handle(Release);
        handleSet.Add(handle);
        SceneObject.SetActive(false);
        return handle;
    }

    private void Release(Handle handle)
    {
        // Handles compare by reference, so a second Dispose finds nothing to remove and throws,
        // instead of releasing another holder's.
        if (!handleSet.Remove(handle))
            throw new InvalidOperationException("Handle disposed twice");
        // With two handles out, disposing one leaves the object inactive.
        if (!Disabled && IsAlive)
            SceneObject.SetActive(true);
    }

    private sealed class Handle(Action<Handle> disposedAction) : IDisposable
    {
        public void Dispose() => disposedAction(this);
    }
}
