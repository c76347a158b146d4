/*
 * Looks up members through reflection and sieves them by attribute. The methods that take an
 * attribute pass one lookup through Filter, while the serialisable ones go through
 * GetSerialisable, which joins a public and a non-public lookup. IsConcreteImplementation stands
 * apart and walks GetBaseTypes when the base is generic. No result is kept here, so repeated calls
 * repeat the reflection work; AttributeHelper holds answers for callers that keep a query.
 */
using System.Reflection;
using Vantorel;

namespace System;

/// <summary>Finds the members of a type by their attributes, and tells what a type implements.</summary>
public static class TypeExtensions
{
    /// <summary>
    /// The flags must name Instance or Static as well as Public or NonPublic, or reflection returns
    /// an empty array.
    /// </summary>
    public static FieldInfo[] GetFieldsWithAttribute(this Type objectType, Type attributeType, BindingFlags bindingFlags) =>
        Filter(objectType.GetFields(bindingFlags), attributeType, marked: true);

    public static FieldInfo[] GetFieldsWithAttribute<TAttribute>(this Type objectType, BindingFlags bindingFlags) =>
        objectType.GetFieldsWithAttribute(typeof(TAttribute), bindingFlags);

    public static FieldInfo[] GetFieldsWithoutAttribute(this Type objectType, Type attributeType, BindingFlags bindingFlags) =>
        Filter(objectType.GetFields(bindingFlags), attributeType, marked: false);

    public static FieldInfo[] GetFieldsWithoutAttribute<TAttribute>(this Type objectType, BindingFlags bindingFlags) =>
        objectType.GetFieldsWithoutAttribute(typeof(TAttribute), bindingFlags);

    public static PropertyInfo[] GetPropertiesWithAttribute(
        this Type objectType, Type attributeType, BindingFlags bindingFlags) =>
        Filter(objectType.GetProperties(bindingFlags), attributeType, marked: true);

    public static PropertyInfo[] GetPropertiesWithAttribute<TAttribute>(this Type objectType, BindingFlags bindingFlags) =>
        objectType.GetPropertiesWithAttribute(typeof(TAttribute), bindingFlags);

    public static PropertyInfo[] GetPropertiesWithoutAttribute(
        this Type objectType, Type attributeType, BindingFlags bindingFlags) =>
        Filter(objectType.GetProperties(bindingFlags), attributeType, marked: false);

    public static PropertyInfo[] GetPropertiesWithoutAttribute<TAttribute>(this Type objectType, BindingFlags bindingFlags) =>
        objectType.GetPropertiesWithoutAttribute(typeof(TAttribute), bindingFlags);

    /// <summary>The public fields that the serialisation attributes admit, then the marked non-public ones.</summary>
    public static FieldInfo[] GetSerialisableFields(this Type objectType, BindingFlags extraBindingFlags = default) =>
        GetSerialisable(objectType, objectType.GetFields, extraBindingFlags);

    /// <summary>The public properties that the serialisation attributes admit, then the marked non-public ones.</summary>
    public static PropertyInfo[] GetSerialisableProperties(this Type objectType, BindingFlags extraBindingFlags = default) =>
        GetSerialisable(objectType, objectType.GetProperties, extraBindingFlags);

    /// <summary>Whether objects of the type can be made and are of the base type. A generic base must be given open.</summary>
    public static bool IsConcreteImplementation(this Type objectType, Type baseType, bool includeGenerics = false)
    {
        // Interfaces, abstract classes and static classes fail this test, static ones because the
        // runtime marks them abstract. Structs and enums fail it too, as they are not classes, and
        // get past the next check through IsValueType.
        var isConcreteClass =
            objectType is { IsClass: true, IsAbstract: false } && (includeGenerics || !objectType.IsGenericType);
        if (!isConcreteClass && !objectType.IsValueType)
            return false;

        // For the open base List<> and a class deriving from List<string>, the walk meets
        // List<string>, whose definition is List<>, and answers true. A closed List<string> as the
        // base equals no definition, hence the demand for an open one.
        return baseType.IsGenericType
            ? objectType.GetBaseTypes().Any(type => type.IsGenericType && type.GetGenericTypeDefinition() == baseType)
            : baseType.IsAssignableFrom(objectType);
    }

    /// <summary>The base classes, nearest first.</summary>
    public static IEnumerable<Type> GetBaseTypes(this Type objectType)
    {
        // The type itself is left out. The walk ends after object, whose BaseType is null, and
        // yields nothing for an interface.
        for (var type = objectType.BaseType; type is not null; type = type.BaseType)
            yield return type;
    }

    private static TMember[] GetSerialisable<TMember>(
        Type type, Func<BindingFlags, TMember[]> getMembers, BindingFlags extraFlags)
        where TMember : MemberInfo
    {
        var flags = BindingFlags.Instance | extraFlags;
        var optIn = type.IsDefined(typeof(SerialiseOptIn), inherit: true);
        // An opt-in type keeps only public members marked SerialiseInclude; another type keeps
        // those not marked SerialiseIgnore. The flag optIn thus picks both the attribute and
        // whether it must be present.
        var visible =
            Filter(getMembers(flags | BindingFlags.Public), optIn ? typeof(SerialiseInclude) : typeof(SerialiseIgnore), optIn);
        var hidden = Filter(getMembers(flags | BindingFlags.NonPublic), typeof(SerialiseInclude), marked: true);
        // Union keeps the public members first and drops repeats, which arise when extraFlags
        // itself holds Public or NonPublic and both lookups return the same member.
        return [.. visible.Union(hidden)];
    }

    /// <summary>
    /// Attribute.IsDefined also searches the properties that a property overrides, which
    /// MemberInfo.IsDefined would not. The order of the members is kept.
    /// </summary>
    private static TMember[] Filter<TMember>(TMember[] members, Type attributeType, bool marked) where TMember : MemberInfo =>
        Array.FindAll(members, member => Attribute.IsDefined(member, attributeType) == marked);
}
