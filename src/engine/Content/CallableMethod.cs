/*
 * Finds a component's callable method by name and invokes it. Find searches by reflection once for
 * each pair of runtime type and name, then answers from Known, and the instance it returns serves
 * every component of that type because Invoke is given the target.
 */
using System.Reflection;

namespace Engine;

/// <summary>A component method that is marked with <see cref="CallableAttribute"/>.</summary>
internal sealed class CallableMethod(MethodInfo method)
{
    private static readonly Dictionary<(Type, string), CallableMethod?> Known = [];

    private readonly MethodInvoker invoker = MethodInvoker.Create(method);
    private readonly bool takesArgument = method.GetParameters().Length > 0;

    public static CallableMethod? Find(Component component, string name)
    {
        var type = component.GetType();
        if (!Known.TryGetValue((type, name), out var callable))
        {
            // A failed search is stored as null, so it is not repeated either. Among marked
            // overloads the first one found is used.
            Known[(type, name)] = callable = type.GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public)
                .Where(static member => member.IsDefined(typeof(CallableAttribute)))
                .Select(static member => new CallableMethod((MethodInfo)member))
                .FirstOrDefault();
        }

        return callable;
    }

    /// <summary>Calls the method, with the argument if it takes one.</summary>
    public void Invoke(Component target, object? argument) =>
        _ = takesArgument ? invoker.Invoke(target, argument) : invoker.Invoke(target);
}
