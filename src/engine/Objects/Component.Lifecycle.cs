/*
 * Drives a component from dormant through creation, enabling and start to its end, with a stage
 * that decides which hooks are due. Create comes first; SyncRunning then compares the switch, the
 * stage and the object's state with IsRunning, and queues a start if none has run or is pending.
 * RunStart puts the component on its step lists, and later enables and disables add it there or
 * remove it. BeginEnding must precede End, so that the disable hook runs before the destroy hook.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

public abstract partial class Component
{
    private static readonly Dictionary<Type, StepList[]> StepListsByType = [];

    private Stage stage;

    /// <summary>The component's index in each step list that it is on.</summary>
    internal StepSlots Slots;

    private enum Stage { Dormant, Creating, Created, StartQueued, Started }

    /// <summary>Whether the component hears about the hierarchy and the application.</summary>
    internal bool IsListening => stage != Stage.Dormant && !IsEnding;

    public sealed override void DestroyNow()
    {
        if (this == Transform)
            throw new InvalidOperationException("A transform is destroyed with its object.");
        if (IsEnding)
            return;

        BeginEnding();
        End();
        SceneObject.Detach(this);
    }

    internal void Create()
    {
        if (stage != Stage.Dormant || IsEnding || !SceneObject.IsActiveInHierarchy)
            return;

        // While OnCreate runs the stage is below Created, so setting IsEnabled inside it runs no
        // enable hook; the SyncRunning that follows Create does.
        stage = Stage.Creating;
        Faults.Guard(this, static self => self.OnCreate());
        stage = Stage.Created;
    }

    /// <summary>Runs the enable or disable hook if it is due. It looks only at the present state, so hooks may re-enter.</summary>
    internal void SyncRunning()
    {
        var shouldRun = enabled && stage >= Stage.Created && !IsEnding && SceneObject.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        // Set before the hook runs, so that a hook that flips the switch re-enters with the new
        // state to compare against.
        IsRunning = shouldRun;
        if (stage == Stage.Started)
            SetStepping(shouldRun);
        else if (shouldRun && stage == Stage.Created)
        {
            // Disabling and enabling again before the start finds StartQueued, so the component is
            // not queued twice.
            stage = Stage.StartQueued;
            Lifecycle.QueueStart(this);
        }

        Faults.Guard(this, shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void RunStart()
    {
        if (!IsRunning)
        {
            // The component was disabled while queued. Back at Created, its next enable queues a
            // new start.
            stage = Stage.Created;
            return;
        }

        stage = Stage.Started;
        SetStepping(true);
        Faults.Guard(this, static self =>
        {
            self.OnStart();
            if (self.OnStartRoutine() is { } routine)
                self.StartRoutine(routine);
        });
    }

    internal void BeginEnding()
    {
        IsEnding = true;
        SyncRunning();
    }

    internal void End()
    {
        if (!IsAlive)
            return;

        StopAllRoutines();
        // A component still dormant never ran OnCreate, so it gets no OnDestroy.
        if (stage != Stage.Dormant)
            Faults.Guard(this, static self => self.OnDestroy());
        IsAlive = false;
    }

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseTriggerEntered(Collider other) => OnTriggerEntered(other);

    internal void RaiseStep() => OnStep();

    internal void RaiseAnimationStep() => OnAnimationStep();

    internal void RaiseLateStep() => OnLateStep();

    internal void RaiseParentChanged() => OnParentChanged();

    internal void RaiseChildrenChanged() => OnChildrenChanged();

    internal void RaisePause(bool paused) => OnApplicationPause(paused);

    internal void RaiseQuit() => OnApplicationQuit();

    private void SetStepping(bool stepping)
    {
        if (!StepListsByType.TryGetValue(GetType(), out var lists))
            StepListsByType[GetType()] = lists = FindStepLists();

        foreach (var list in lists)
        {
            if (stepping)
                list.Add(this);
            else
                list.Remove(this);
        }
    }

    // A type is on a list only if it overrides that hook, so that all others cost nothing a frame.
    private StepList[] FindStepLists()
    {
        return
        [
            .. ListFor(OnFixedStep, StepList.Fixed), .. ListFor(OnStep, StepList.Main),
            .. ListFor(OnAnimationStep, StepList.Animation), .. ListFor(OnLateStep, StepList.Late),
        ];

        // A delegate made from a virtual method refers to this instance's override, so the
        // declaring type is Component only if nothing overrides the hook.
        static StepList[] ListFor(Action hook, StepList list) =>
            hook.GetMethodInfo().DeclaringType == typeof(Component) ? [] : [list];
    }

    [InlineArray(4)]
    internal struct StepSlots
    {
        private int first;
    }
}
