namespace Vantorel;

/// <summary>Looks for components on and above a component's scene object.</summary>
public static class ComponentExtensions
{
    public static bool HasComponent(this Component component, Type type) => component.SceneObject.GetComponent(type) is not null;

    public static bool HasComponent<T>(this Component component) where T : class => component.GetComponent<T>() is not null;

    /// <summary>The nearest match. A search that includes the object itself passes over inactive objects.</summary>
    public static Component? GetComponentInParent(this Component component, Type type, bool includeSelf)
    {
        for (var node = includeSelf ? component.Transform : component.Transform.Parent; node is not null; node = node.Parent)
        {
            if ((!includeSelf || node.SceneObject.IsActiveInHierarchy) && node.SceneObject.GetComponent(type) is { } match)
                return match;
        }
        return null;
    }

    /// <inheritdoc cref="GetComponentInParent(Component, Type, bool)"/>
    public static T? GetComponentInParent<T>(this Component component, bool includeSelf) where T : class => includeSelf
        ? component.GetComponentInAncestors<T>()
        : component.Transform.Parent?.GetComponentInAncestors<T>(includeInactive: true);
}
