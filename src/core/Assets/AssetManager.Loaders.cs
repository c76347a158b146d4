/*
 * Supplies the loaders behind the asset manager: one reads from the content library and the scene
 * manager, one from an asset bundle source, and one loads nothing but groups others. Each turns
 * its source's result into the outcomes of AssetLoader, which sees that only one is delivered. The
 * group completes by itself a frame after it is initialised, but is finalised only when its
 * children are.
 */
using Vantorel.Error;

namespace Vantorel.AssetManagement;

public sealed partial class AssetManager
{
    private sealed class ResourceAssetLoader : AssetLoader
    {
        private SceneManager.ISceneLoadHandle? sceneLoadHandle;
        private bool cancelled;

        public override void LoadScene(string sceneName) => sceneLoadHandle = Manager.SceneManager.LoadSceneAdditive(
            sceneName, scene => Arrive(scene, $"Failed to load scene: '{sceneName}'."));

        public override void Load<T>(string assetName)
        {
            if (string.IsNullOrEmpty(assetName))
                throw new ArgumentException("Loading an empty asset is not supported");
            Manager.StartRoutine(Await(ContentLibrary.Main.LoadAsync<T>(assetName)));

            IEnumerator<Wait> Await(AsyncOperation<T> request)
            {
                yield return Wait.For(request);
                // Cancelling does not stop the request or this routine, so a late result is
                // dropped here. The flag holds even if the cancel callback threw and left the
                // loader open to another outcome.
                if (!cancelled)
                    Arrive(request.Result, $"Failed to load asset: '{assetName}'.");
            }
        }

        public override bool Cancel()
        {
            cancelled = true;
            sceneLoadHandle?.Cancel();
            return base.Cancel();
        }

        /// <summary>
        /// Null stands for a failed load, for scenes and assets alike.
        /// </summary>
        private void Arrive(object? result, string failure)
        {
            if (result is null)
                OnFail(new LogError(LogCategory, failure));
            else
                OnComplete(result);
        }
    }

    private sealed class BundleAssetLoader(IAssetBundleSource assetBundleManager) : AssetLoader
    {
        private Vantorel.IHandle? handle;

        public override void LoadScene(string sceneName)
        {
            RequireUnused();
            throw new NotImplementedException("Asset bundle loading is not yet implemented");
        }

        public override void Load<T>(string assetName)
        {
            RequireUnused();
            handle = assetBundleManager.LoadAsset(assetName, new Operation<T>(this));
        }

        /// <summary>
        /// The base goes first and marks the loader finished. If the source answers by calling the
        /// operation's OnCancel, that leads back here, the base returns false and the handle is not
        /// cancelled again. With no handle yet, the base's result decides.
        /// </summary>
        public override bool Cancel() => base.Cancel() && (handle?.Cancel() ?? true);

        private void RequireUnused()
        {
            // The handle doubles as the mark of a used loader; it is set once LoadAsset has
            // returned.
            if (handle is not null)
                throw new InvalidOperationException("Cannot load two assets with the same AssetLoader");
        }

        private sealed record Operation<T>(BundleAssetLoader Loader) : IAsynchronousOperation<T>
        {
            public void OnComplete(T asset) => Loader.OnComplete(asset);

            public void OnFailed(IError error) => Loader.OnFail(error);

            public void OnException(Exception exception) => Loader.OnException(exception);

            public void OnCancel() => Loader.Cancel();
        }
    }

    private sealed class GroupAssetLoader : AssetLoader
    {
        private bool cancelled;

        private static InvalidOperationException CannotLoad => new("Group asset loaders cannot load assets themselves");

        public override void LoadScene(string sceneName) => throw CannotLoad;

        public override void Load<T>(string assetName) => throw CannotLoad;

        public override bool Cancel()
        {
            cancelled = true;
            return base.Cancel();
        }

        protected override void OnInitialise(AssetManager ownerManager)
        {
            base.OnInitialise(ownerManager);
            ownerManager.StartRoutine(CompleteNextFrame());
        }

        /// <summary>
        /// Until the next frame the group holds its own reference, so loaders can still take it as
        /// their parent. After that, a group without children is finalised at once, and one with
        /// children waits for the last of them.
        /// </summary>
        private IEnumerator<Wait> CompleteNextFrame()
        {
            yield return Wait.NextFrame;
            // The result is null because a group has no asset of its own.
            if (!cancelled)
                OnComplete(null);
        }
    }
}
