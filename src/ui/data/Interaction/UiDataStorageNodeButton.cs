using Vantorel.NotificationManagement;
using static Vantorel.HapticFeedback;

namespace Vantorel.Ui;

/// <summary>A button: what a press sounds and feels like, and who hears of it. The pointer is null for the back key.</summary>
public class UiDataStorageNodeButton : UiDataStorageNodeInteractable
{
    [Stored] public readonly AnimationValue animation = new();

    /// <summary>Of all the buttons with this set, only one is pressed in a frame.</summary>
    [Stored] public bool singleTouch = true;
    [Stored] public UiDataStorageNodeAudioClip? yesAudio;
    [Stored] public UiDataStorageNodeAudioClip? noAudio;
    [Stored] public HapticMode hapticMode;
    [Stored] public UiSoundManager.ButtonSound pressedSound = UiSoundManager.ButtonSound.Click;
    [Stored] public BackButtonMode backButtonMode;
    [Stored] public readonly FloatValue holdDuration = new();

    public event Action? pressedAction;
    public event Action<UiDataStorageNodeButton>? pressedActionShared;
    public event Action<PointerData?>? pressedActionWithData;
    public event Action? pressedDownAction;
    public event Action<PointerData>? pressedDownActionWithData;
    public event Action? pressedUpAction;
    public event Action<PointerData>? pressedUpActionWithData;
    public event Action? heldAction;

    public enum Animation { None, LightClick }

    /// <summary>Whether the back key presses the button: never, as well as a pointer, or instead of one.</summary>
    public enum BackButtonMode { None, Back, BackOnly }

    public enum HapticMode
    {
        None, Selection, LightImpact, MediumImpact, HeavyImpact, SuccessNotification, WarningNotification, ErrorNotification,
    }

    public bool UseClickAnimation => animation.ValueOr(Animation.None) != Animation.None;

    /// <summary>Gives feedback and tells the listeners, or else the bus. An exception silently ends the press.</summary>
    public virtual void OnPressed(PointerData? pointer)
    {
        var manager = ActiveManager;
        if (singleTouch && !manager.AcquireSingleTouch())
            return;

        try
        {
            if (yesAudio is { IsAlive: true })
                yesAudio.Play(manager);
            Vibrate();
            manager.TriggerSound(pressedSound, identifier);

            // Decided beforehand, since a listener may unsubscribe as it runs.
            var isHandled = pressedAction is not null || pressedActionShared is not null || pressedActionWithData is not null;
            pressedAction?.Invoke();
            pressedActionShared?.Invoke(this);
            pressedActionWithData?.Invoke(pointer);
            if (!isHandled)
                manager.Trigger(new UiButtonNotification(this));
        }
        catch (Exception)
        {
            // The populator that delivers the press must go on working.
        }
    }

    public virtual void OnPressedDown(PointerData? pointer)
    {
        pressedDownAction?.Invoke();
        if (pointer is not null)
            pressedDownActionWithData?.Invoke(pointer);
    }

    public virtual void OnPressedUp(PointerData? pointer)
    {
        pressedUpAction?.Invoke();
        if (pointer is not null)
            pressedUpActionWithData?.Invoke(pointer);
    }

    public virtual void OnHeld() => heldAction?.Invoke();

    public void ClearPressedActionList() => (pressedAction, pressedActionShared, pressedActionWithData) = (null, null, null);

    public void ClearHeldActionList() => heldAction = null;

    public void ClearPressedDownActionList() => pressedDownAction = null;

    public void ClearPressedUpActionList() => pressedUpAction = null;

    /// <summary>Drops every listener but those that take the pointer as it goes down or up.</summary>
    public void ClearAllActions()
    {
        ClearPressedActionList();
        (pressedDownAction, pressedUpAction, heldAction) = (null, null, null);
    }

    private void Vibrate()
    {
        switch (hapticMode)
        {
            case HapticMode.Selection:
                SelectionVibrate();
                break;
            case >= HapticMode.LightImpact and <= HapticMode.HeavyImpact:
                ImpactVibrate(ImpactStyle.Light + (hapticMode - HapticMode.LightImpact));
                break;
            case >= HapticMode.SuccessNotification and <= HapticMode.ErrorNotification:
                NotificationVibrate(NotificationType.Success + (hapticMode - HapticMode.SuccessNotification));
                break;
        }
    }

    public sealed class AnimationValue : EnumerationValue<Animation>;
}

/// <summary>A button that also reports being dragged.</summary>
public class UiDataStorageNodeDraggableButton : UiDataStorageNodeButton
{
    public event Action<PointerData>? dragAction;

    public virtual void OnDrag(PointerData pointer) => dragAction?.Invoke(pointer);
}

/// <summary>A button without listeners has been pressed.</summary>
public sealed class UiButtonNotification(UiDataStorageNodeButton data) : BaseNotification
{
    public UiDataStorageNodeButton Data => data;
}
