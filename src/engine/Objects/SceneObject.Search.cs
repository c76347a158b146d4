using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) is not null;

    /// <summary>The first such component; its absence is an error in the content.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public List<T> GetComponents<T>() where T : class => GetComponents(new List<T>());

    /// <summary>Appends the matching components to a list, and returns it.</summary>
    public List<T> GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                results.Add(match);
        }

        return results;
    }

    /// <summary>Appends the matching components that are running to a list, and returns it.</summary>
    public List<T> GetRunningComponents<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsRunning)
                results.Add(match);
        }

        return results;
    }

    /// <summary>Searches this object and then, depth first, those below it. Switched-off branches are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Transform.ChildSpan)
        {
            if ((includeInactive || child.SceneObject.IsActive) && child.GetComponentInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren(new List<T>(), includeInactive);

    /// <summary>Appends the matching components here and below to a list, and returns it.</summary>
    public List<T> GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.ChildSpan)
        {
            if (includeInactive || child.SceneObject.IsActive)
                child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }

        return results;
    }

    /// <summary>Searches this object and then its ancestors, nearest first.</summary>
    public T? GetComponentInAncestors<T>(bool includeInactive = false) where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            if ((includeInactive || node.SceneObject.IsActiveInHierarchy) && node.GetComponent<T>() is { } match)
                return match;
        }

        return null;
    }
}
