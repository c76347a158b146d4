namespace Vantorel.AssetManagement;

/// <summary>Loads assets and asset scenes by name.</summary>
/// <remarks>
/// A load reports one outcome to its operation. Its finalise action runs after that, once every load that has it as parent has
/// been finalised too. Deactivation cancels the loads that are not persistent.
/// </remarks>
public sealed partial class AssetManager : Manager
{
    public static readonly string LogCategory = typeof(AssetManager).FullName!;

    private IAssetBundleSource? assetBundleManager;

    /// <summary>A load, which can be the parent of others. Cancelling it does not cancel them.</summary>
    public interface IHandle : Vantorel.IHandle
    {
        /// <summary>The load and all its children have ended, and it takes no more.</summary>
        bool Finalised { get; }
    }

    public SceneManager SceneManager { get; private set; } = null!;

    public bool IsAssetBundleAsset(string assetName) =>
        assetBundleManager is { Ready: true } bundles && bundles.ContainsAsset(assetName);

    public IHandle LoadAsset<T>(
        string assetName, IAsynchronousOperation<T> asynchronousOperation,
        IHandle? parentHandle = null, Action? finaliseAction = null, bool persistDeactivate = false) where T : EngineObject
    {
        var loader = CreateAssetLoader(assetName, parentHandle, asynchronousOperation, finaliseAction, persistDeactivate);
        loader.Load<T>(assetName);
        return loader;
    }

    /// <summary>Loads an asset and completes with a new copy of it.</summary>
    public IHandle CloneAsset<T>(
        string assetName, IAsynchronousOperation<T> asynchronousOperation,
        IHandle? parentHandle = null, Action? finaliseAction = null, bool persistDeactivate = false) where T : EngineObject
    {
        var cloning = new DefaultAsynchronousOperation<T>(
            asset => asynchronousOperation.OnComplete((T)Clone(asset)), asynchronousOperation);
        return LoadAsset(assetName, cloning, parentHandle, finaliseAction, persistDeactivate);
    }

    public IHandle LoadAssetScene(
        string sceneName, IAsynchronousOperation<SceneManager.IScene> asynchronousOperation,
        IHandle? parentHandle = null, Action? finaliseAction = null, bool persistDeactivate = false)
    {
        var loader = CreateAssetLoader(sceneName, parentHandle, asynchronousOperation, finaliseAction, persistDeactivate);
        loader.LoadScene(sceneName);
        return loader;
    }

    /// <summary>
    /// A parent for other loads. It completes a frame later regardless: only its finalise action waits for them.
    /// </summary>
    public IHandle CreateAssetLoadGroup(
        IAsynchronousOperation asynchronousOperation,
        IHandle? parentHandle = null, Action? finaliseAction = null, bool persistDeactivate = false) =>
        Register(
            new GroupAssetLoader(), _ => asynchronousOperation.OnComplete(), asynchronousOperation,
            parentHandle, finaliseAction, persistDeactivate);

    protected override void OnInitialise()
    {
        base.OnInitialise();
        SceneManager = Initialiser.GetManager<SceneManager>();
    }

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        assetBundleManager = Initialiser.GetManagerImplementerList<IAssetBundleSource>() is [var bundles, ..] ? bundles : null;
    }

    private static EngineObject Clone(EngineObject original) => original switch
    {
        SceneObject template => template.Instantiate(),
        Component component => component.SceneObject.Instantiate().GetComponent(component.GetType())!,
        _ => DataAsset.Instantiate((DataAsset)original),
    };

    private AssetLoader CreateAssetLoader<T>(
        string assetName, IHandle? parentHandle, IAsynchronousOperation<T> operation,
        Action? finaliseAction, bool persistDeactivate)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            throw new InvalidOperationException(
                "Cannot pass a null or empty file name to Load/Clone. Use CreateAssetLoadGroup if a handle is required");
        }

        return Register(
            IsAssetBundleAsset(assetName) ? new BundleAssetLoader(assetBundleManager!) : new ResourceAssetLoader(),
            asset => operation.OnComplete((T)asset!), operation, parentHandle, finaliseAction, persistDeactivate);
    }

    private AssetLoader Register(
        AssetLoader loader, Action<object?> completionAction, IAsynchronousOperationFailure operation,
        IHandle? parentHandle, Action? finaliseAction, bool persistDeactivate)
    {
        // The parent comes first, so that one which refuses the loader leaves nothing behind.
        loader.Parent = (AssetLoader?)parentHandle;
        loader.ReportTo(completionAction, operation, finaliseAction);
        RegisterManagedObject<AssetManager, AssetLoader>(loader);
        if (persistDeactivate)
            PersistManagedObject(loader);
        return loader;
    }
}
