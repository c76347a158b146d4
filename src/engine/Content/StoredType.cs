using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>The stored members of a type: the one description behind both loading and cloning.</summary>
internal sealed class StoredType
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> Described = [];

    private readonly Type type;

    private StoredType(Type type)
    {
        this.type = type;
        var inherited = type.BaseType is { } baseType ? Of(baseType) : null;
        MemberInfo[] own = type.Assembly == typeof(object).Assembly ? [] : [.. type.GetFields(Declared), .. type.GetProperties(Declared)];
        Members = [.. inherited?.Members ?? [], .. Marked<StoredAttribute>()];
        Shorthand = Marked<ShorthandAttribute>().FirstOrDefault() ?? inherited?.Shorthand;
        ReferenceShorthand = Marked<ReferenceShorthandAttribute>().FirstOrDefault() ?? inherited?.ReferenceShorthand;

        IEnumerable<StoredMember> Marked<T>() =>
            own.Where(member => member.IsDefined(typeof(T), inherit: false)).Select(member => new StoredMember(member));
    }

    /// <summary>From the base class down.</summary>
    public StoredMember[] Members { get; }

    public StoredMember? Shorthand { get; }

    public StoredMember? ReferenceShorthand { get; }

    public static StoredType Of(Type type) => Described.GetOrAdd(type, static undescribed => new StoredType(undescribed));

    public StoredMember? Find(string name) =>
        Members.Prepend(Shorthand).LastOrDefault(member => name.Equals(member?.Name, StringComparison.OrdinalIgnoreCase));

    public object Construct() => Activator.CreateInstance(type, nonPublic: true)!;
}

/// <summary>A stored field or property.</summary>
internal sealed class StoredMember(MemberInfo declared)
{
    // A property without a setter is filled through the field that the compiler made for it.
    private readonly MemberInfo member = declared is PropertyInfo { SetMethod: null }
        ? declared.DeclaringType!.GetField($"<{declared.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)!
        : declared;

    /// <summary>As content writes it: without the "m_" of a field that stands behind a property.</summary>
    public string Name { get; } = declared.Name is ['m', '_', .. var plain] ? plain : declared.Name;

    public Type Type => member is FieldInfo info ? info.FieldType : ((PropertyInfo)member).PropertyType;

    public object? Get(object owner) => member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
