namespace Vantorel.Ui;

/// <summary>Reports presses and releases anywhere but on its own objects, as when a tap outside closes a pop-up.</summary>
public sealed class AntiButton : Component
{
    private readonly PointerData probe = new();

    public event Action? onPressedDown;

    public event Action? onPressedUp;

    protected override void OnStep()
    {
        // Only the first finger counts, as there is only one mouse.
        if (Input.Touches is not [var touch, ..])
            return;

        var due = touch.Phase == TouchPhase.Began ? onPressedDown : touch.IsLifted ? onPressedUp : null;
        if (due is not null && !HitsChild(touch))
            due();
    }

    private bool HitsChild(Touch touch)
    {
        using var hits = Scratch<PointerHit>.Borrow();
        (probe.Id, probe.Position) = (touch.FingerId, touch.Position);
        EventSystem.Current?.RaycastAll(probe, hits.List);
        foreach (var hit in hits.List)
        {
            if (hit.Target.Transform.IsWithin(Transform))
                return true;
        }

        return false;
    }
}
