/*
 * Tracks the loads that are waiting for their bundles and passes each outcome on to those who
 * asked. A LoadRequest stands for one asset name and holds a LoadEntry per caller; the manager
 * calls its Update each step until the bundle, with its dependencies, is there. The request then
 * loads the asset once and gives it to its entries, and each of these converts it to the type its
 * caller wanted. Once finished, a request takes no more entries and ignores cancellation.
 */
namespace Vantorel.AssetManagement;

public sealed partial class AssetBundleManager
{
    internal interface ILoadEntry : IAsynchronousOperation<EngineObject>, IHandle;

    /// <summary>The pending load of one name, with everyone who waits for it.</summary>
    public sealed class LoadRequest
    {
        private readonly List<ILoadEntry> loadEntryList = [];

        internal LoadRequest(string assetName) => AssetName = assetName;

        public string AssetName { get; }

        /// <summary>Whether every caller has had its outcome, or is having it now.</summary>
        public bool Finished { get; private set; }

        internal void AddLoadEntry(ILoadEntry entry)
        {
            if (Finished)
                throw new InvalidOperationException("It's not possible to load an asset during its own operation actions");
            loadEntryList.Add(entry);
        }

        /// <summary>
        /// Withdraws one caller and leaves the others waiting. With no entry left the request still
        /// runs to its end.
        /// </summary>
        internal bool CancelLoadEntry(ILoadEntry entry)
        {
            if (Finished || !loadEntryList.Remove(entry))
                return false;

            entry.OnCancel();
            return true;
        }

        internal void OnCancel()
        {
            if (!Finished)
                Finish(entry => entry.OnCancel());
        }

        /// <summary>An exception, even from a caller's own completion, goes to every caller.</summary>
        internal void Update(AssetBundleManager manager)
        {
            // An exception here ends the request, including the one thrown for an ordinary name
            // before the manager is ready. If the second of three callers throws in its
            // completion, the first has already completed, and then all three get OnException.
            try
            {
                if (Finished)
                    return;

                // A bundle that is not here yet leaves the request unfinished, to be asked again
                // next step.
                if (!manager.TryGetAssetBundleName(AssetName, out var bundleName))
                    Deliver(null);
                else if (manager.TryGetAssetBundle(bundleName, out var assetBundle))
                {
                    var name = assetBundle.Find(
                        AssetName, manager.TryGetAssetExtension(AssetName, out var extension) ? extension : null);
                    Deliver(name is null ? null : manager.library.Load<EngineObject>(name));
                }
            }
            catch (Exception exception)
            {
                Finish(entry => entry.OnException(exception));
            }
        }

        private void Deliver(EngineObject? asset) => Finish(asset is null
            ? entry => entry.OnFailed(new Error(this))
            : entry => entry.OnComplete(asset));

        private void Finish(Action<ILoadEntry> outcome)
        {
            // Set before the callbacks, so that AddLoadEntry and CancelLoadEntry leave the list
            // alone while it is walked.
            Finished = true;
            loadEntryList.ForEach(outcome);
        }

        /// <summary>No bundle holds the asset that the request names.</summary>
        public sealed record Error(LoadRequest Request) : IError
        {
            public string Message => $"No asset bundle holds: {Request.AssetName}";

            public void Log()
            {
            }
        }
    }

    private sealed class LoadEntry<TAsset>(LoadRequest request, IAsynchronousOperation<TAsset> operation) : ILoadEntry
        where TAsset : EngineObject
    {
        public void OnComplete(EngineObject data)
        {
            // A template requested as one of its components fits the second attempt; when the
            // object itself has the wanted type, no component is looked for.
            if ((data as TAsset ?? (data as SceneObject)?.GetComponent<TAsset>()) is { } asset)
                operation.OnComplete(asset);
            else if (data is SceneObject)
                OnFailed(new Error($"Cannot find component of type: {typeof(TAsset).Name}: on {nameof(SceneObject)}"));
            else
            {
                var (wanted, found) = (typeof(TAsset).Name, data.GetType().Name);
                OnFailed(new Error($"Cannot convert requested object type: Requested type: {wanted}: Recieved type: {found}"));
            }
        }

        public void OnFailed(IError error) => operation.OnFailed(error);

        public void OnException(Exception exception) => operation.OnException(exception);

        public void OnCancel() => operation.OnCancel();

        public bool Cancel() => request.CancelLoadEntry(this);
    }
}
