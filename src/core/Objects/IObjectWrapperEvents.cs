using Vantorel.Execution;

namespace Vantorel.EngineWrapper;

/// <summary>An object that can join the per-frame passes, through <see cref="UpdateRegistration"/>.</summary>
public interface IObjectWrapperEvents
{
    /// <summary>Null outside the object's life.</summary>
    ObjectWrapper? Wrapper { get; }

    /// <summary>Cancels the object's update registrations and executors.</summary>
    void Reset();

    /// <summary>Called in every pass once registered, until it returns <see cref="UpdateState.Finished"/>.</summary>
    UpdateState OnUpdate();

    /// <inheritdoc cref="OnUpdate"/>
    UpdateState OnLateUpdate();

    /// <inheritdoc cref="OnUpdate"/>
    UpdateState OnFixedUpdate();
}

/// <summary>A component that can join the per-frame passes.</summary>
public interface IBehaviourWrapperEvents : IObjectWrapperEvents
{
    bool isQuittingApplication { get; }

    void OnCreate();

    void OnDestroy();
}

/// <summary>A component that can join the per-frame passes and hears of the application's end.</summary>
public interface IBehaviourEvents : IBehaviourWrapperEvents
{
    void OnApplicationQuit();
}
