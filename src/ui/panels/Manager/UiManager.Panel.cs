namespace Vantorel.Ui;

public abstract partial class UiManager
{
    /// <summary>A loaded panel: its scene and its nodes.</summary>
    public class Panel(SceneManager.IScene scene, UiDataStorage data, UiDataStorage[] secondaryDataList)
        : ManagedObject<UiManager>
    {
        private readonly HashSet<Routine> delayedActionSet = [];
        private UiPanel? root;

        public SceneManager.IScene Scene => scene;

        public UiDataStorage Data => data;

        /// <summary>Nodes that other panels may share.</summary>
        public UiDataStorage[] SecondaryDataList => secondaryDataList;

        public string Name => scene.Name;

        /// <summary>Whether the panel stays loaded from one scene to the next.</summary>
        public bool persistent { get; private set; }

        public bool HasCameraCanvas => root?.CanvasList.Any(canvas => canvas.Mode != CanvasMode.Overlay) ?? false;

        public void Close() => Manager.Close(this);

        /// <summary>Shows or hides the panel.</summary>
        public void SceneSetActive(bool active) => scene.SetActive(active);

        public void UnloadScene() => scene.Unload(true);

        public void BlockInput(bool blocked) => root?.BlockInput(blocked);

        /// <summary>Runs an action after some UI time, or for no time at once. Closing the panel drops it.</summary>
        public void DelayedAction(float delay, Action action) => Delay(delay, action, blocksInput: false);

        /// <summary>A <see cref="DelayedAction"/> that blocks input until it has run or been dropped.</summary>
        public void DelayedActionBlocked(float delay, Action action) => Delay(delay, action, blocksInput: true);

        /// <summary>Whether one of the panel's <see cref="GraphicRaycaster"/>s hits anything at a screen position.</summary>
        public bool IsTouchOver(Vector2 position)
        {
            List<PointerHit> hits = [];
            foreach (var raycaster in root?.RaycasterList ?? [])
                raycaster.Raycast(position, hits);
            return hits.Count > 0;
        }

        /// <summary>The rectangle around everything that the panel covers opaquely, if it covers anything.</summary>
        public bool GetOcclusionArea(out Rect area)
        {
            Rect? union = null;
            foreach (var occluder in root?.OccluderList ?? [])
            {
                if (occluder.GetOccludedArea(out var covered))
                    union = union?.Union(covered) ?? covered;
            }

            area = union.GetValueOrDefault();
            return union is not null;
        }

        /// <summary>The first node of a name; with a custom identifier, its clone in that row.</summary>
        public TNode? FindDataStorageNode<TNode>(string identifier, string? customIdentifier = null)
            where TNode : UiDataStorageNode =>
            FindDataStorageNodeList<TNode>(identifier)
                .Find(node => string.IsNullOrEmpty(customIdentifier) || node.customIdentifier == customIdentifier);

        /// <summary>The node of a name and all its clones.</summary>
        public List<TNode> FindDataStorageNodeList<TNode>(string identifier) where TNode : UiDataStorageNode =>
            data.GetDataStorage<TNode>().FindAll(node => node.identifier == identifier);

        /// <summary>The node of a type. The identifier counts only where there are several, and is then required.</summary>
        public TPanelData? GetPanelData<TPanelData>(string? identifier = null) where TPanelData : UiDataStorageNode =>
            Choose(data.GetDataStorage<TPanelData>(), identifier);

        /// <inheritdoc cref="GetPanelData"/>
        public TPanelData? GetSecondaryPanelData<TPanelData>(string? identifier = null) where TPanelData : UiDataStorageNode =>
            Choose<TPanelData>([.. secondaryDataList.SelectMany(storage => storage.GetDataStorage<TPanelData>())], identifier);

        public virtual void OnPause(bool paused)
        {
        }

        protected override void OnShutdown()
        {
            SceneSetActive(false);
            foreach (var routine in delayedActionSet)
                routine.Stop();
            Manager.Forget(this);
            data.Shutdown();
            data.Unload();
            base.OnShutdown();
        }

        internal void Attach(UiPanel panelRoot, bool isPersistent) => (root, persistent) = (panelRoot, isPersistent);

        private static TNode? Choose<TNode>(List<TNode> candidates, string? identifier) where TNode : UiDataStorageNode =>
            candidates.Count <= 1 ? candidates.FirstOrDefault()
            : !string.IsNullOrEmpty(identifier) ? candidates.Find(node => node.identifier == identifier)
            : throw new ArgumentException(
                "There are two configs in the data and no identifier was specified: "
                + string.Join(", ", candidates.Select(node => $"{node.GetType().Name}[{node.identifier}]")));

        private static IEnumerator<Wait> RunDelayed(UiManager manager, float delay, Action action, bool blocksInput)
        {
            using var block = blocksInput ? manager.BlockInput() : null;
            while (delay > 0)
            {
                delay -= manager.DeltaTime;
                yield return Wait.NextFrame;
            }

            action();
        }

        private void Delay(float delay, Action action, bool blocksInput)
        {
            var routine = Manager.StartRoutine(RunDelayed(Manager, delay, action, blocksInput));
            delayedActionSet.RemoveWhere(earlier => earlier.IsDone);
            delayedActionSet.Add(routine);
        }
    }
}
