using Vantorel.AssetManagement;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>An object-template node that loads its template by name.</summary>
public sealed class UiDataStorageNodePrefabReference : UiDataStorageNodePrefab, IAsynchronousOperation<SceneObject>
{
    [Stored] public readonly StringValue prefabReference = new();

    private AssetManager.IHandle? handle;

    public event Action<SceneObject>? onLoaded;

    /// <summary>Loads a template, unless it is the one that is named already.</summary>
    public string Reference
    {
        set
        {
            if (!prefabReference.Replace(value))
                return;

            HandleHelper.CancelAndMakeDefault(ref handle);
            handle = ActiveManager.AssetManager.LoadAsset(value, this);
        }
    }

    public void OnComplete(SceneObject loadedPrefab)
    {
        prefab.Value = loadedPrefab;
        handle = null;
        onLoaded?.Invoke(loadedPrefab);
    }

    public void OnFailed(IError error)
    {
        error.Log();
        Forget();
    }

    public void OnException(Exception exception) => Forget();

    public void OnCancel() => handle = null;

    public override void OnShutdown()
    {
        onLoaded = null;
        HandleHelper.CancelAndMakeDefault(ref handle);
        base.OnShutdown();
    }

    // The name goes too, so that it can be tried again.
    private void Forget()
    {
        handle = null;
        prefabReference.Unset();
        prefab.Unset();
    }
}
