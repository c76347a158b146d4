using Vantorel.EngineWrapper;
using Vantorel.Execution;
using Vantorel.Helper;

namespace Vantorel;

/// <summary>The framework's component: it can register for updates between its creation and destruction hooks.</summary>
public class EngineBehaviour : Component, IBehaviourEvents, IDebugLogType
{
    private BehaviourWrapper<EngineBehaviour>? wrapper;

    public bool isQuittingApplication { get; private set; }

    ObjectWrapper? IObjectWrapperEvents.Wrapper => wrapper;

    private protected ObjectWrapper? Wrapper => wrapper;

    public virtual void Reset() => wrapper?.Reset();

    public virtual UpdateState OnUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnLateUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnFixedUpdate() => throw ObjectWrapper.NotOverridden();

    void IBehaviourWrapperEvents.OnCreate() => OnCreate();

    void IBehaviourWrapperEvents.OnDestroy() => OnDestroy();

    void IBehaviourEvents.OnApplicationQuit() => OnApplicationQuit();

    protected override void OnCreate() => wrapper = new(this);

    protected override void OnDestroy() => DisposableHelper.DisposeAndMakeDefault(ref wrapper);

    protected override void OnApplicationQuit() => isQuittingApplication = true;
}
