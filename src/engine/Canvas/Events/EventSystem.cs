namespace Engine;

/// <summary>Finds what lies under pointers and keeps the selection. It needs an <see cref="InputModule"/> beside it.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<EventSystem> Running = [];

    private readonly PointerData probe = new();

    /// <summary>The one that has been running longest. Only this one processes input.</summary>
    public static EventSystem? Current => Running.Count > 0 ? Running[0] : null;

    /// <summary>The object that has the focus.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The nearest object, from <paramref name="start"/> upwards, with a running handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        using var handlers = Scratch<T>.Borrow();
        while (start is not null && start.GetRunningComponents(handlers.List).Count == 0)
            start = start.Transform.Parent?.SceneObject;
        return start;
    }

    /// <summary>Calls every running handler of a kind on an object. What they throw goes to <see cref="Faults"/>.</summary>
    public static void Deliver<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call) where T : class
    {
        if (target is null)
            return;

        using var handlers = Scratch<T>.Borrow();
        foreach (var handler in target.GetRunningComponents(handlers.List))
            Faults.Guard((call, handler, argument), static delivery => delivery.call(delivery.handler, delivery.argument));
    }

    public void Select(SceneObject? target)
    {
        if (target == Selected)
            return;

        (var previous, Selected) = (Selected, target);
        Deliver<ISelectionHandler, bool>(previous, false, static (handler, _) => handler.OnDeselect());
        if (Selected == target)
            Deliver<ISelectionHandler, bool>(target, true, static (handler, _) => handler.OnSelect());
    }

    /// <summary>Replaces the contents of a list with what every raycaster finds under a pointer, topmost first.</summary>
    public void RaycastAll(PointerData data, List<PointerHit> results)
    {
        results.Clear();
        for (var i = 0; i < CanvasRaycaster.Running.Count; i++)
            CanvasRaycaster.Running[i].Raycast(data, results);
        results.Sort(static (left, right) =>
            left.Canvas == right.Canvas ? right.Depth - left.Depth : Canvas.CompareDrawOrder(right.Canvas, left.Canvas));
    }

    /// <summary>The topmost graphic under a pointer.</summary>
    public PointerHit? Raycast(PointerData data)
    {
        using var hits = Scratch<PointerHit>.Borrow();
        RaycastAll(data, hits.List);
        return hits.List.Count > 0 ? hits.List[0] : null;
    }

    /// <summary>Whether the mouse, or a finger that is among this frame's touches, is over a graphic that takes input.</summary>
    public bool IsPointerOverUi(int pointerId = Input.MouseId)
    {
        Vector2? position = pointerId == Input.MouseId ? Input.MousePosition : null;
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == pointerId)
                position = touch.Position;
        }

        (probe.Id, probe.Position) = (pointerId, position.GetValueOrDefault());
        return position is not null && Raycast(probe) is not null;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    internal static void ProcessInput()
    {
        if (Current?.GetComponent<InputModule>() is { IsRunning: true } module)
            Faults.Guard(module, static running => running.Process());
    }
}
