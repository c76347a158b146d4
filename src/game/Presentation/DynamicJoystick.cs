namespace Game;

/// <summary>Shows a drag: its first child is a ring that appears under the first touch, and that child's the handle.</summary>
/// <remarks>The handle stays under the finger and pulls the ring along. Steering reads the touch, not this.</remarks>
public sealed class DynamicJoystick : CanvasElement
{
    /// <summary>How far the handle can be from the middle of the ring.</summary>
    [Stored] private float reach = 100;

    public Transform Handle => Ring.Children[0];

    private Transform Ring => Transform.Children[0];

    protected override void OnLateStep()
    {
        Ring.SceneObject.SetActive(Input.Touches is [{ IsLifted: false }, ..]);
        if (Input.Touches is not [var touch, ..] || !RectTransform.TryScreenToLocal(touch.Position, null, out var finger))
            return;

        var pull = touch.Phase == TouchPhase.Began ? default : Handle.LocalPosition.XY + touch.Delta / Canvas!.ScaleFactor;
        pull = pull.Normalised() * MathF.Min(pull.Length(), reach);
        Handle.LocalPosition = new Vector3(pull, 0);
        Ring.LocalPosition = new Vector3(finger - pull, 0);
    }
}
