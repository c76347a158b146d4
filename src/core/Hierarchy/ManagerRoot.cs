/*
 * Owns the managers and takes them through a set-up phase. BeginManagerAcquisition sets the
 * current managers aside and deactivates them, AcquireManager then adopts or creates them one by
 * one, and EndManagerAcquisition activates the acquired ones, shuts down and destroys the rest,
 * and clears the phase's state. The calls must come in that order, as AcquireManager relies on the
 * activationMap entries that the first call made for the managers it adopts.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Hierarchy;

/// <summary>The parent of all managers. It outlives scenes, and carries the managers from one set-up phase to the next.</summary>
public sealed class ManagerRoot : EngineBehaviour
{
    private readonly Dictionary<BaseManager, BaseManager.Activation> activationMap = [];
    private readonly Dictionary<Type, object> implementerManagerMap = [];
    private readonly HashSet<BaseManager> newManagers = [];
    private OrderedDictionary<Type, BaseManager> managerMap = [];

    /// <summary>While a phase runs, the previous phase's managers that have not been adopted.</summary>
    private OrderedDictionary<Type, BaseManager> transferedManagerMap = [];

    private bool isActivating;

    public bool InInitialise { get; private set; }

    public IReadOnlyList<BaseManager> MappedManagers => managerMap.Values;

    /// <summary>
    /// For a game that loads scenes by itself: ends every manager if the scene turns out to have no initialiser.
    /// </summary>
    public void OnSceneLoaded(EngineScene scene)
    {
        if (TryGetManager<SceneManager>(out var sceneManager) && !sceneManager.IsManagedSceneLoad(scene.Name))
            StartRoutine(EndUnlessInitialised());

        IEnumerator<Wait> EndUnlessInitialised()
        {
            yield return Wait.NextFrame;
            if (Initialiser.GetInitialiser(scene) is not null)
                yield break;

            // With nothing acquired between the two calls, every manager is still in
            // transferedManagerMap and so is shut down and destroyed.
            BeginManagerAcquisition();
            EndManagerAcquisition();
            HierarchyHelper.Destroy(SceneObject);
        }
    }

    /// <summary>
    /// The key is the exact type argument: asking by a base type misses a manager acquired as its
    /// subclass, and a missing key throws KeyNotFoundException.
    /// </summary>
    internal TManager GetManager<TManager>() where TManager : BaseManager => (TManager)managerMap[typeof(TManager)];

    internal bool TryGetManager<TManager>([NotNullWhen(true)] out TManager? manager) where TManager : BaseManager =>
        (manager = (TManager?)managerMap.GetValueOrDefault(typeof(TManager))) is not null;

    internal IReadOnlyList<TInterface> GetManagerImplementerList<TInterface>()
    {
        if (!implementerManagerMap.TryGetValue(typeof(TInterface), out var implementers))
            implementerManagerMap[typeof(TInterface)] = implementers = MappedManagers.OfType<TInterface>().ToList();
        return (List<TInterface>)implementers;
    }

    internal void BeginManagerAcquisition()
    {
        InInitialise = true;
        (transferedManagerMap, managerMap) = (managerMap, []);
        implementerManagerMap.Clear();
        foreach (var manager in transferedManagerMap.Values)
            BeginActivation(manager).DeactivateInitialiser();
    }

    internal TManager AcquireManager<TManager>(Initialiser initialiser) where TManager : BaseManager
    {
        // This comes before the isActivating check, so a manager being activated may still ask for
        // one already acquired, but can't add another, which would change managerMap while it is
        // being enumerated.
        if (InInitialise && TryGetManager<TManager>(out var acquired))
            return acquired;
        if (!InInitialise || isActivating)
            throw new InvalidOperationException("AcquireManager may only be called from the OnInitialise method");

        // A manager carried over gives initial = false and skips CreateManager; one without a
        // predecessor gives initial = true and a fresh component.
        var initial = !transferedManagerMap.Remove(typeof(TManager), out var manager);
        manager ??= CreateManager<TManager>();
        var activation = activationMap[manager];

        // What the manager acquires while it initialises enters the map, and so activates, before it.
        activation.InitialiseInitialiser(initialiser, initial);
        managerMap.Add(typeof(TManager), manager);
        activation.RegisterInitialiser();
        return (TManager)manager;
    }

    internal void EndManagerAcquisition()
    {
        isActivating = true;
        foreach (var manager in managerMap.Values)
            manager.Initialiser.RunStartUpStep(() => activationMap[manager].ActivateInitialiser(newManagers.Contains(manager)));

        // Shutdown runs for the whole group before the first Destroy, so none of them is shut down
        // after another's object has been given up.
        foreach (var manager in transferedManagerMap.Values)
            activationMap[manager].ShutdownInitialiser();
        foreach (var manager in transferedManagerMap.Values)
            HierarchyHelper.Destroy(manager.SceneObject);
        foreach (var activation in activationMap.Values)
            activation.Complete();

        transferedManagerMap.Clear();
        newManagers.Clear();
        activationMap.Clear();
        InInitialise = isActivating = false;
    }

    private TManager CreateManager<TManager>() where TManager : BaseManager
    {
        // A new manager enters newManagers at once, but managerMap only after initialising. If new
        // manager A acquires B and B in turn acquires A, A is not yet in managerMap, so the call
        // arrives here and is stopped before a second A is made.
        if (newManagers.Any(other => other.GetType() == typeof(TManager)))
            throw new InvalidOperationException($"{typeof(TManager).Name} was acquired again before its OnInitialise had ended");

        var manager = HierarchyHelper.CreateGameObjectWithComponent<TManager>(typeof(TManager).Name, Transform);
        BeginActivation(manager);
        newManagers.Add(manager);
        return manager;
    }

    private BaseManager.Activation BeginActivation(BaseManager manager) => activationMap[manager] = new(manager);
}
