using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Gives an animate node its length, and shows an animation at the node's position.</summary>
public abstract class UiAnimatePopulator : UiPopulator<UiDataStorageNodeAnimate>
{
    [Stored] protected UiDataStorageNodeAnimate animationData = null!;

    /// <summary>Whether the object is off exactly while the node is in <see cref="disableGameObjectState"/>.</summary>
    /// <remarks>The rule is applied when the state changes, so the object begins as it is authored.</remarks>
    [Stored] private bool allowDisableGameObjectOnState;

    [Stored] private UiDataStorageNodeAnimate.State disableGameObjectState;

    private BooleanValue allowDisableGameObjectState = null!;

    public float NormalizedPlaybackTime => animationData.NormalizedPlaybackTime;

    /// <summary>In seconds.</summary>
    public abstract float TotalAnimationTime { get; }

    protected sealed override ref UiDataStorageNodeAnimate Data => ref animationData;

    public override void Refresh()
    {
        if (allowDisableGameObjectState.Value == allowDisableGameObjectOnState)
            return;

        allowDisableGameObjectOnState = !allowDisableGameObjectOnState;
        UpdateGameObjectActiveStateFromData();
    }

    public override UpdateState OnUpdate()
    {
        var state = base.OnUpdate();
        Animate();
        return state;
    }

    /// <summary>Shows the animation at the node's position.</summary>
    protected abstract void RefreshAnimate();

    protected override bool Setup()
    {
        Initialise();
        Animate();
        return true;
    }

    protected virtual void Initialise()
    {
        allowDisableGameObjectState = new(animationData.allowDisableGameObjectState, allowDisableGameObjectOnState);
        animationData.stateHasChangedEvent += StateHasChangedListener;
    }

    protected override void Shutdown() => animationData.stateHasChangedEvent -= StateHasChangedListener;

    protected virtual void StateHasChangedListener(bool inconsequential)
    {
        if (!inconsequential)
            UpdateGameObjectActiveStateFromData();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (WasSetup)
            Animate();
    }

    /// <summary>Passes the length on to the node, and shows its position.</summary>
    protected void Animate()
    {
        animationData.SetAnimationTimeValues(TotalAnimationTime);
        RefreshAnimate();
    }

    protected void UpdateGameObjectActiveStateFromData()
    {
        if (allowDisableGameObjectOnState)
            SceneObject.SetActive(animationData.AnimateState != disableGameObjectState);
    }
}
