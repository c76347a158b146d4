/*
 * Data runs both ways here. Setup subscribes a handler to each slot it forwards, so a write
 * reaches the animator from the slot's event and not at the next refresh. Refresh polls the
 * animator and reports back to the node. Shutdown detaches what Setup attached.
 */
namespace Vantorel.Ui;

/// <summary>Passes every write of an animator node on to an animator, and reports when a state has played through.</summary>
public sealed class UiAnimatorPopulator : UiPopulator<UiDataStorageNodeAnimator>
{
    [Stored] private UiDataStorageNodeAnimator animatorData = null!;
    [Stored] private Animator animator = null!;

    private IntegerValue layerToCheckValue = null!;
    private Action? unsubscribe;
    private bool stateReachedEnd;

    protected override ref UiDataStorageNodeAnimator Data => ref animatorData;

    public override void Refresh()
    {
        var hadReachedEnd = stateReachedEnd;
        stateReachedEnd = animator.NormalisedTime(layerToCheckValue.Value) >= 1;
        // Only the crossing is reported: times of 0.9, 1.1 and 1.3 in successive refreshes report
        // once, at 1.1, and a time below 1 arms it again.
        if (stateReachedEnd && !hadReachedEnd)
            animatorData.StateComplete();
    }

    protected override bool Setup()
    {
        if (!Resolve(ref animator!))
            return false;

        animator.KeepsStateWhileInactive = true;
        layerToCheckValue = new(animatorData.layerToCheckValue, 0);

        // Unsetting a slot first writes its type's default, a null name or a speed of 0, which is no write of the game's.
        Forward(animatorData.triggerValue, animator.Fire);
        Forward(animatorData.stringBoolValue, pair => animator.SetBool(pair.Key, pair.Value));
        Forward(animatorData.stringFloatValue, pair => animator.SetFloat(pair.Key, pair.Value));
        Forward(animatorData.stringIntValue, pair => animator.SetInt(pair.Key, pair.Value));
        Forward(animatorData.animatorSpeedValue, speed => animator.Speed = speed);
        animatorData.animatorSpeedValue.onUnset += RestoreSpeed;
        return true;
    }

    protected override void Shutdown()
    {
        animatorData.animatorSpeedValue.onUnset -= RestoreSpeed;
        unsubscribe?.Invoke();
    }

    /// <summary>
    /// Needed because the handler skips the write made while unsetting; the speed becomes 1 if the
    /// slot has no value left.
    /// </summary>
    private void RestoreSpeed() => animator.Speed = animatorData.animatorSpeedValue.ValueOr(1);

    private void Forward<T>(UiDataStorageNode.DataValue<T> slot, Action<T> apply)
    {
        // A value assigned before the subscription raises no event here, so it is applied now.
        if (slot.Assigned)
            apply(slot.Value);
        slot.onAssigned += OnAssigned;
        // Captures the typed slot, so that one untyped action can detach them all.
        unsubscribe += () => slot.onAssigned -= OnAssigned;

        void OnAssigned(T oldValue, T newValue)
        {
            if (!slot.IsUnsetting)
                apply(newValue);
        }
    }
}
