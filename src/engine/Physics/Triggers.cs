/*
 * Turns collider movement into trigger-entered calls, one per new overlap. Schedule queues
 * proxies; Run brings their Touching lists up to date, noting new pairs, then tells the components
 * on both objects. Hooks run after the queue of moved proxies is empty, so a collider they
 * schedule waits for the next Run. Touching is symmetric: both lists gain or lose a pair together.
 */
namespace Engine;

/// <summary>Finds, after each fixed step, the pairs of a trigger and another collider that have come to overlap.</summary>
internal static class Triggers
{
    private static readonly Queue<ColliderProxy> Moved = [];
    private static readonly Queue<(Collider First, Collider Second)> Entered = [];

    /// <summary>Only a collider that has moved or changed can have begun or ceased to overlap anything.</summary>
    public static void Schedule(ColliderProxy proxy)
    {
        // The flag keeps a proxy from being queued twice before its check.
        if (!proxy.AwaitsTriggerCheck)
            Moved.Enqueue(proxy);
        proxy.AwaitsTriggerCheck = true;
    }

    public static void Run()
    {
        while (Moved.TryDequeue(out var proxy))
            Faults.Guard(proxy, Check);

        while (Entered.TryDequeue(out var pair))
        {
            // An earlier hook may have switched off or destroyed either.
            if (!pair.First.IsRunning || !pair.Second.IsRunning)
                continue;

            Raise(pair.First, pair.Second);
            Raise(pair.Second, pair.First);
        }
    }

    public static void Reset()
    {
        Moved.Clear();
        Entered.Clear();
        ColliderProxy.Reset();
    }

    private static void Check(ColliderProxy proxy)
    {
        proxy.AwaitsTriggerCheck = false;
        if (!proxy.Collider.IsRunning)
            return;

        // Backwards, because RemoveAt shifts only the entries after i, which have been visited.
        for (var i = proxy.Touching.Count - 1; i >= 0; i--)
        {
            if (Touch(proxy.Collider, proxy.Touching[i].Collider))
                continue;

            proxy.Touching[i].Touching.Remove(proxy);
            proxy.Touching.RemoveAt(i);
        }

        foreach (ColliderProxy other in ColliderProxy.Near(proxy.Collider.Bounds))
        {
            // When both colliders of a new pair have moved, the second check finds it listed and
            // doesn't queue it again.
            if (proxy.Touching.Contains(other) || !Touch(proxy.Collider, other.Collider))
                continue;

            proxy.Touching.Add(other);
            other.Touching.Add(proxy);
            Entered.Enqueue((proxy.Collider, other.Collider));
        }
    }

    /// <summary>
    /// Overlaps is given the trigger as its argument, b if both are triggers. Two solid colliders
    /// never touch here.
    /// </summary>
    private static bool Touch(Collider a, Collider b) =>
        a.SceneObject != b.SceneObject && (b.IsTrigger ? a.Overlaps(b) : a.IsTrigger && b.Overlaps(a));

    private static void Raise(Collider own, Collider other)
    {
        using var listeners = Scratch<Component>.Borrow();
        foreach (var listener in own.SceneObject.GetComponents(listeners.List))
        {
            if (listener.IsRunning)
                Faults.Guard((listener, other), static call => call.listener.RaiseTriggerEntered(call.other));
        }
    }
}
