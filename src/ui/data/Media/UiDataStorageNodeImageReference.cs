using Vantorel.AssetManagement;
using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>An image that loads its sprite by the name of a <see cref="SpriteReference"/>.</summary>
public sealed class UiDataStorageNodeImageReference : UiDataStorageNodeImage, IAsynchronousOperation<SpriteReference>
{
    [Stored] public readonly StringValue imageReference = new();

    private AssetManager.IHandle? handle;

    /// <summary>Loads a sprite, unless it is the one that is named already.</summary>
    public string Reference
    {
        set
        {
            if (!imageReference.Replace(value))
                return;

            HandleHelper.CancelAndMakeDefault(ref handle);
            handle = ActiveManager.AssetManager.LoadAsset(value, this);
        }
    }

    public void Unset()
    {
        HandleHelper.CancelAndMakeDefault(ref handle);
        Forget();
    }

    public void OnComplete(SpriteReference data)
    {
        handle = null;
        sprite.Value = data.sprite;
    }

    public void OnFailed(IError error) => Forget();

    public void OnException(Exception exception) => Forget();

    public void OnCancel() => handle = null;

    public override void OnShutdown()
    {
        HandleHelper.CancelAndMakeDefault(ref handle);
        base.OnShutdown();
    }

    private void Forget()
    {
        handle = null;
        sprite.Unset();
        imageReference.Unset();
    }
}

/// <summary>Lets a sprite be loaded by a name.</summary>
public sealed class SpriteReference : EngineScriptableObject
{
    [Stored, Shorthand] public Sprite? sprite;
}
