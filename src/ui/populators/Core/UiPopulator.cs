using System.Diagnostics.CodeAnalysis;
using Vantorel.Execution;
using Vantorel.Profiling;

namespace Vantorel.Ui;

/// <summary>Shows a node on a UI object. What the components first showed stands in for whatever the node leaves out.</summary>
/// <remarks>
/// A populator either polls, refreshing every frame while enabled, or observes, refreshing when a value changes. An observer
/// goes on doing so while it is disabled or inactive.
/// </remarks>
public abstract partial class UiPopulator : ExtendedSerialisationBehaviour
{
    private static readonly ProfilerSampleGroup onUpdateProfiler = new(".OnUpdate()");

    private readonly List<(ElementValue Value, IDisposable Handle)> observations = [];

    public bool WasSetup { get; private set; }

    public abstract UiDataStorageNode? Node { get; }

    protected virtual bool useObservers => false;

    /// <summary>This frame's UI time; 0 once the node has shut down, which a removed row's does before the row goes.</summary>
    protected float DeltaTime => Node?.Manager?.DeltaTime ?? 0;

    private protected virtual bool CanSetUp => true;

    /// <summary>Binds the populator to another node of its kind. It takes effect only before the populator starts.</summary>
    /// <exception cref="InvalidCastException">The node is of another kind.</exception>
    public abstract void Register(UiDataStorageNode node);

    /// <summary>Copies the node's values into the components.</summary>
    public abstract void Refresh();

    public override UpdateState OnUpdate()
    {
        onUpdateProfiler.BeginSample(GetType());
        if (Node is { AnimatorReferenceCount: > 0 })
            OnAnimate();
        Refresh();
        onUpdateProfiler.EndSample();
        return UpdateState.Updating;
    }

    /// <summary>For editors to preview with; the running game never calls it.</summary>
    public virtual void OnEditorRefresh()
    {
    }

    /// <summary>Builds the element values. False, for a missing reference, leaves the populator disabled and inert.</summary>
    protected abstract bool Setup();

    /// <summary>Undoes the subscriptions of a successful <see cref="Setup"/>.</summary>
    protected virtual void Shutdown()
    {
    }

    /// <summary>Precedes the refresh in frames in which an animate node plays on the node.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void RegisterForUpdate() => this.RegisterForUpdate(UpdateType.Update);

    protected virtual void UnregisterForUpdate() => this.UnregisterForUpdate(UpdateType.Update);

    /// <summary>Where an observer names the values that it watches.</summary>
    protected virtual void RegisterObservers()
    {
    }

    /// <summary>Ends every observation, so only other subscriptions need an override.</summary>
    protected virtual void UnregisterObservers()
    {
        while (observations is [var first, ..])
            UnregisterForObservation(first.Value);
    }

    protected virtual void OnDataValueChanged() => Refresh();

    /// <summary>Refreshes whenever one of the values may have changed, until the populator is destroyed.</summary>
    protected void RegisterForObservation(params ReadOnlySpan<ElementValue> values)
    {
        foreach (var value in values)
            RegisterForObservation(value, OnDataValueChanged);
    }

    /// <summary>Calls a handler in place of the refresh.</summary>
    protected void RegisterForObservation(ElementValue value, Action handler) =>
        observations.Add((value, value.Observe(handler)));

    protected void UnregisterForObservation(ElementValue value)
    {
        foreach (var observation in observations.FindAll(entry => entry.Value == value))
        {
            observation.Handle.Dispose();
            observations.Remove(observation);
        }
    }

    /// <summary>Fills a reference that content left out from this object, and answers whether there is one now.</summary>
    protected bool Resolve<T>([NotNullWhen(true)] ref T? component) where T : Component =>
        (component ??= GetComponent<T>()) is { IsAlive: true };

    /// <summary>The first of two images that content names, or else an image of either kind on this object.</summary>
    protected bool Resolve(Graphic? preferred, Graphic? other, out ImageTarget target) =>
        ImageTarget.TryCreate(preferred ?? other ?? GetComponent<Graphic>(), out target);

    protected override void OnStart()
    {
        if (!CanSetUp || !Setup())
        {
            IsEnabled = false;
            return;
        }

        if (useObservers)
            RegisterObservers();
        else if (IsRunning)
            RegisterForUpdate();
        WasSetup = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        if (!WasSetup)
            return;

        if (!useObservers)
            RegisterForUpdate();
        Refresh();
    }

    protected override void OnDisable()
    {
        if (WasSetup && !useObservers)
            UnregisterForUpdate();
    }

    protected override void OnDestroy()
    {
        if (WasSetup)
        {
            UnregisterObservers();
            Shutdown();
        }

        base.OnDestroy();
    }
}

/// <summary>A populator of one kind of node. It is set up only if it has one.</summary>
public abstract class UiPopulator<TNode> : UiPopulator where TNode : UiDataStorageNode
{
    public sealed override UiDataStorageNode? Node => Data;

    /// <summary>The stored field that holds the node.</summary>
    protected abstract ref TNode Data { get; }

    private protected sealed override bool CanSetUp => Data is not null;

    // Whatever a kind calls its field, content can write "node: $id", or just "$id".
    [Shorthand]
    private TNode node
    {
        get => Data;
        set => Data = value;
    }

    public override void Register(UiDataStorageNode node) => Data = (TNode)node;
}
