namespace Vantorel.Ui;

/// <summary>The UI's input module, which also reports every press that is released on what it began on.</summary>
public sealed class StandaloneInputModuleExtended : InputModule
{
    /// <summary>Objects with this tag never give a valid tap.</summary>
    public const string InvisibleUiTag = "InvisibleUI";

    public const int TotalMaxTouches = 5;

    private readonly List<TouchUiInteractionInfo> uiInteractionTouches = [];

    /// <summary>A valid tap, with what it was released on. Raised before the frame's pointer events.</summary>
    public event Action<TouchedObjectInfo>? validTapOnUiObjectEvent;

    protected override void Process()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began && !touch.IsLifted)
                continue;

            // The mouse is taken to be on what it hovered over before.
            var pointer = touch.FingerId == Input.MouseId ? PointerFor(Input.MouseId) : Track(touch);
            var touched = new TouchedObjectInfo(pointer.Target);
            var press = TakePress(touch.FingerId);
            if (!touch.IsLifted)
                uiInteractionTouches.Add(new TouchUiInteractionInfo(touched, touch.FingerId));
            else if (IsSameObject(press, touched) && touched.touchedObject!.Tag != InvisibleUiTag)
                Faults.Guard((module: this, touched), static tap => tap.module.validTapOnUiObjectEvent?.Invoke(tap.touched));
        }

        base.Process();
    }

    // A tap may move between the children of one button.
    private static bool IsSameObject(TouchedObjectInfo press, TouchedObjectInfo release) => press.HasObject
        && (press.touchedObject == release.touchedObject
            || press.IsPressable && press.relatedPressableObject == release.relatedPressableObject);

    private TouchedObjectInfo TakePress(int touchId)
    {
        foreach (var press in uiInteractionTouches)
        {
            if (press.touchId == touchId && uiInteractionTouches.Remove(press))
                return press.OnTouchDownUiObject;
        }

        return default;
    }

    /// <summary>What is under a pointer.</summary>
    public readonly record struct TouchedObjectInfo(SceneObject? touchedObject)
    {
        /// <summary>The nearest object with a button, from the touched one upwards.</summary>
        public SceneObject? relatedPressableObject { get; } = touchedObject?.GetComponentInAncestors<Button>()?.SceneObject;

        /// <summary>What the tap counts for: the button, if it was on one.</summary>
        public SceneObject? TappedObject => relatedPressableObject ?? touchedObject;

        public bool HasObject => touchedObject is not null;

        public bool IsPressable => relatedPressableObject is not null;
    }

    private readonly record struct TouchUiInteractionInfo(TouchedObjectInfo OnTouchDownUiObject, int touchId);
}
