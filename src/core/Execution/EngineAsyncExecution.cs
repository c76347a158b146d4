/*
 * Keeps one collection of update delegates per update type and maps each running coroutine
 * executor to its engine routine. The engine's fixed, normal and late steps each run the
 * collection of their type. A routine enters the map when its executor starts and leaves when the
 * executor ends and calls CancelCoroutineExecutor. Two counters record routine use for
 * diagnostics.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Execution;

/// <summary>
/// The pump: the one component that turns the engine's steps into update passes and runs the executors' routines.
/// </summary>
public sealed class EngineAsyncExecution : Component
{
    /// <summary>
    /// Filled on demand: a type has no entry until its first delegate is added.
    /// </summary>
    private readonly Dictionary<UpdateType, UpdateCollection> collectionsByType = [];
    private readonly Dictionary<CoroutineExecutor, Routine> coroutinesByExecutor = [];
    private int maxConcurrentCoroutines;
    private int totalSpawnedCoroutines;

    private static NotSupportedException NotSupported => new("Method is not supported in the Vantorel engine.");

    public void AddUpdateDelegate(UpdateDelegate delegateToAdd, UpdateType updateType) =>
        collectionsByType.GetOrCreate(updateType, static _ => DataAsset.Create<UpdateCollection>()).AddDelegate(delegateToAdd);

    /// <summary>
    /// Throws if no delegate was ever added for this type.
    /// </summary>
    public void RemoveUpdateDelegate(UpdateDelegate delegateToRemove, UpdateType updateType) =>
        collectionsByType[updateType].RemoveDelegate(delegateToRemove);

    public Routine CreateCoroutineForExecutor(IEnumerator<Wait> enumerator, CoroutineExecutor executor)
    {
        // Called on the base, because this class's own StartRoutine only throws.
        var routine = base.StartRoutine(enumerator);
        totalSpawnedCoroutines++;

        // The first step has already run, and may have ended the executor.
        if (executor.IsExecuting)
            coroutinesByExecutor.Add(executor, routine);
        else
            routine.Stop();
        // Counts only routines still running: if three start and one ends in its first step, the
        // total is 3 and the maximum 2.
        maxConcurrentCoroutines = Math.Max(maxConcurrentCoroutines, coroutinesByExecutor.Count);
        return routine;
    }

    public void CancelCoroutineExecutor(CoroutineExecutor executor)
    {
        // An executor that ended in its first step was never added, so finding none is normal.
        if (coroutinesByExecutor.Remove(executor, out var routine))
            routine.Stop();
    }

    // Routines run here only through a CoroutineExecutor, so that each has an owner that ends it.
    public new Routine StartRoutine(IEnumerator<Wait> steps) => throw NotSupported;
    public new Routine CallAfter(float seconds, Action action) => throw NotSupported;
    public new Routine CallRepeatedly(float firstAfter, float interval, Action action) => throw NotSupported;
    /// <summary>
    /// These members only hide the engine's: a call through a Component reference still reaches the
    /// originals.
    /// </summary>
    public new void StopAllRoutines() => throw NotSupported;

    protected override void OnFixedStep() => RunPass(UpdateType.FixedUpdate);

    protected override void OnStep() => RunPass(UpdateType.Update);

    protected override void OnLateStep() => RunPass(UpdateType.LateUpdate);

    /// <summary>
    /// Does nothing for a type that has no collection yet.
    /// </summary>
    private void RunPass(UpdateType updateType) => collectionsByType.GetValueOrDefault(updateType)?.Update();

    /// <summary>A live view for diagnostics.</summary>
    public sealed class DebugInfo(EngineAsyncExecution owner)
    {
        public int MaxConcurrentCoroutines => owner.maxConcurrentCoroutines;
        public int TotalSpawnedCoroutines => owner.totalSpawnedCoroutines;
        /// <summary>
        /// Reads the live map, so starting a routine while enumerating it breaks the enumeration.
        /// </summary>
        public IEnumerable<CoroutineExecutor> CoroutineExecutors => owner.coroutinesByExecutor.Keys;

        /// <summary>
        /// Returns false with null until a delegate of the type has been added, and does not create
        /// the collection.
        /// </summary>
        public bool TryGetDebugInfoForUpdateType(
            UpdateType updateType, [NotNullWhen(true)] out UpdateCollection.DebugInfo? info) =>
            (info = owner.collectionsByType.TryGetValue(updateType, out var collection) ? new(collection) : null) is not null;
    }
}
