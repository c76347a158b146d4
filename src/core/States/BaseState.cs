using Vantorel.Helper;
using Vantorel.Timing;

namespace Vantorel.StateManagement;

/// <summary>A state of a <see cref="ClassStateMachine"/>, which disposes it when it stops being current.</summary>
public interface IState : IDisposable
{
    bool canBeInterruptedExternally { get; }

    void Enter();

    /// <returns>The state to change to, or null to stay.</returns>
    IState? Update();

    void RenderGui();

    void Exit();
}

/// <summary>A state that knows how long it has lasted.</summary>
public abstract class BaseState : IState, IDebugLogType
{
    public MonotonicTime stateEntryTime { get; private set; }
    public TimeSpan timeInState => MonotonicTime.TimeUntilNow(stateEntryTime);
    public virtual bool canBeInterruptedExternally => true;

    public virtual void Enter() => stateEntryTime = MonotonicTime.now;

    public abstract IState? Update();

    public abstract void RenderGui();

    public virtual void Exit() { }

    public abstract void Dispose();

    public override string ToString() => TypeHelper.GetDebugString(this);
}
