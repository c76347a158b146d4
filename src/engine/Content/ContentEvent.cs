namespace Engine;

/// <summary>A call that content has written down: a <see cref="CallableAttribute"/> method of a component on an object.</summary>
public sealed class BoundCall : IContentCheck
{
    [Stored] private SceneObject? target;
    [Stored] private string method = "";

    /// <summary>Calls the method, with the argument if it takes one. A destroyed target is skipped.</summary>
    public void Invoke(object? argument = null)
    {
        if (target is { IsAlive: true } && Resolve() is var (component, callable))
            callable.Invoke(component, argument);
    }

    string? IContentCheck.FindProblem() => Resolve() is null ? $"nothing on \"{target?.Name}\" has a callable method \"{method}\"" : null;

    private (Component, CallableMethod)? Resolve()
    {
        foreach (var component in target?.Components ?? [])
        {
            if (CallableMethod.Find(component, method) is { } callable)
                return (component, callable);
        }

        return null;
    }
}

/// <summary>An event that content can bind calls to and code can subscribe to. The bound calls run first.</summary>
public sealed class ContentEvent
{
    [Stored, Shorthand] private BoundCall[] calls = [];

    public event Action? Raised;

    public void Raise()
    {
        foreach (var call in calls)
            call.Invoke();
        Raised?.Invoke();
    }
}

/// <summary>A <see cref="ContentEvent"/> with an argument.</summary>
public sealed class ContentEvent<T>
{
    [Stored, Shorthand] private BoundCall[] calls = [];

    public event Action<T>? Raised;

    public void Raise(T argument)
    {
        foreach (var call in calls)
            call.Invoke(argument);
        Raised?.Invoke(argument);
    }
}
