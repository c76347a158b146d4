namespace Engine;

/// <summary>A moment of a clip at which a <see cref="CallableAttribute"/> method is called on an object.</summary>
/// <remarks>Every component that has the method is called. It takes this event or nothing.</remarks>
public sealed class AnimationEvent
{
    [Stored] public float Time { get; init; }

    [Stored] public string Method { get; init; } = "";

    /// <summary>The path from the animated object to the one that is called.</summary>
    [Stored] public string Target { get; init; } = ".";

    /// <summary>For the method to read.</summary>
    [Stored] public string Text { get; init; } = "";

    internal void Raise(Transform root)
    {
        using var components = Scratch<Component>.Borrow();
        root.Find(Target)?.SceneObject.GetComponents(components.List);

        var heard = false;
        foreach (var component in components.List)
        {
            if (CallableMethod.Find(component, Method) is not { } method)
                continue;

            heard = true;
            if (component.IsAlive)
                Faults.Guard((method, component, cue: this), static call => call.method.Invoke(call.component, call.cue));
        }

        if (!heard && root.IsAlive)
            Faults.Report(new ContentException($"Nothing at \"{Target}\" from {root} has a callable method \"{Method}\"."));
    }
}
