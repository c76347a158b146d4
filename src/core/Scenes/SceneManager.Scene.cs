namespace Vantorel;

public sealed partial class SceneManager
{
    /// <summary>A loaded scene.</summary>
    public interface IScene
    {
        string Name { get; }

        /// <summary>A new array each time.</summary>
        SceneObject[] RootGameObjectList { get; }

        void TransferRootGameObjects(SceneObject[] rootGameObjectList);

        /// <summary>The component of the first root object that has one, or null.</summary>
        T? FindRootComponent<T>() where T : class =>
            RootGameObjectList.Select(root => root.GetComponent<T>()).FirstOrDefault(found => found is not null);

        /// <summary>Creates a root object in this scene.</summary>
        SceneObject CreateGameObject(string name = "Game Object")
        {
            var gameObject = new SceneObject(name);
            TransferRootGameObjects([gameObject]);
            return gameObject;
        }

        /// <summary>Unloads the scene as the next frame begins; its objects can be destroyed at once.</summary>
        void Unload(bool destroyGameObjects);

        /// <summary>Keeps the scene through changes of scene, which otherwise unload it.</summary>
        void Persist();

        /// <summary>Switches the active root objects off, or those same objects on again.</summary>
        void SetActive(bool active);
    }

    /// <summary>A scene load in flight.</summary>
    public interface ISceneLoadHandle : IHandle;

    /// <summary>The handle of a scene that the manager loads or creates.</summary>
    public sealed class Scene : ManagedObject<SceneManager>, IScene, ISceneLoadHandle
    {
        internal EngineScene engineScene = null!;
        internal Action? cancelAction;

        private readonly List<SceneObject> disabledRootGameObject = [];
        private bool isActive = true;

        /// <summary>Where a handle is in its life.</summary>
        public enum State { Loading, Loaded, Unloaded, Cancelled, Failed }

        public State state { get; private set; }
        public string Name => engineScene?.Name ?? "";
        public SceneObject[] RootGameObjectList => engineScene.GetRoots();

        public void TransferRootGameObjects(SceneObject[] rootGameObjectList) =>
            Array.ForEach(rootGameObjectList, engineScene.Add);

        public bool Cancel()
        {
            if (state != State.Loading)
                return false;

            var action = cancelAction;
            (state, cancelAction) = (State.Cancelled, null);
            action?.Invoke();
            return true;
        }

        public void Unload(bool destroyGameObjects)
        {
            // Managers that deactivate after the scene manager find the handle already let go.
            if (UnloadEngineScene(destroyGameObjects))
                Manager?.ReleaseManagedObject(this);
        }

        public void Persist() => Manager.PersistManagedObject(this);

        public void SetActive(bool active)
        {
            if (active == isActive)
                return;

            isActive = active;
            if (!active)
                disabledRootGameObject.AddRange(RootGameObjectList.Where(root => root.IsActive));
            foreach (var root in disabledRootGameObject.FindAll(root => root.IsAlive))
                root.SetActive(active);
            if (active)
                disabledRootGameObject.Clear();
        }

        public override string ToString() => $"[Scene: name={Name}, state={state}]";

        internal void Arrive(EngineScene loaded) => (engineScene, state, cancelAction) = (loaded, State.Loaded, null);

        internal void Fail() => (state, cancelAction) = (State.Failed, null);

        internal bool UnloadEngineScene(bool destroyGameObjects)
        {
            if (state != State.Loaded)
                return false;

            state = State.Unloaded;
            if (destroyGameObjects)
                DestroyAndUnload(engineScene);
            else
                Scenes.UnloadAsync(engineScene);
            return true;
        }

        protected override void OnShutdown()
        {
            Cancel();
            if (state == State.Loaded)
                Manager.unloadSceneList.Add(this);
            base.OnShutdown();
        }
    }
}
