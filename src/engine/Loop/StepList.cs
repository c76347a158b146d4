namespace Engine;

/// <summary>The running components that override one per-frame hook, in the order in which they joined.</summary>
internal sealed class StepList(int slot, Action<Component> hook)
{
    public static readonly StepList Fixed = new(0, static component => component.RaiseFixedStep());
    public static readonly StepList Main = new(1, static component => component.RaiseStep());
    public static readonly StepList Late = new(2, static component => component.RaiseLateStep());
    public static readonly StepList Animation = new(3, static component => component.RaiseAnimationStep());

    // Leaving makes a gap, closed before the next pass, so that a pass can go on while components come and go.
    private readonly List<Component?> members = [];
    private bool hasGaps;

    public void Add(Component component)
    {
        component.Slots[slot] = members.Count;
        members.Add(component);
    }

    public void Remove(Component component)
    {
        members[component.Slots[slot]] = null;
        hasGaps = true;
    }

    /// <summary>Steps the members. One that joins during the pass is first stepped in the next.</summary>
    public void Run()
    {
        Lifecycle.RunStarts();
        CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } component)
                Faults.Guard(component, hook);
        }
    }

    public void CloseGaps()
    {
        if (!hasGaps)
            return;

        hasGaps = false;
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
            members[i]!.Slots[slot] = i;
    }
}
