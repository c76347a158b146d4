using Vantorel.EngineWrapper;
using Vantorel.Execution;
using Vantorel.Helper;

namespace Vantorel;

/// <summary>
/// The framework's data asset: it can register for updates from its enable hook until it is disabled or disposed.
/// </summary>
public abstract class EngineScriptableObject : DataAsset, IObjectWrapperEvents, IDisposable, IDebugLogType
{
    private ObjectWrapper<EngineScriptableObject>? wrapper;

    ObjectWrapper? IObjectWrapperEvents.Wrapper => wrapper;

    public virtual UpdateState OnUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnLateUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual UpdateState OnFixedUpdate() => throw ObjectWrapper.NotOverridden();

    public virtual void Reset() => wrapper?.Reset();

    public virtual void Dispose() => DisposableHelper.DisposeAndMakeDefault(ref wrapper);

    public override string ToString() => TypeHelper.GetDebugString(this);

    protected override void OnEnable() => wrapper = new(this);

    protected override void OnDisable() => DisposableHelper.DisposeAndMakeDefault(ref wrapper);
}
