using System.Collections.Concurrent;
using System.Reflection.Metadata;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantorel.Helper;

namespace Vantorel.Json;

/// <summary>
/// Decides which types JSON may name, so that edited or downloaded text cannot have arbitrary objects created. The
/// serialiser itself then checks that the type fits the one declared.
/// </summary>
internal sealed class JsonTypeAllowList(IReadOnlySet<Type>? declaredTypes) : DefaultSerializationBinder
{
    private static readonly ConcurrentDictionary<string, Type> Allowed = new(
        new[]
        {
            typeof(object), typeof(bool), typeof(char), typeof(string), typeof(sbyte), typeof(byte), typeof(short),
            typeof(ushort), typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double),
            typeof(decimal), typeof(DateTime), typeof(TimeSpan), typeof(Guid), typeof(Nullable<>),
            typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(SortedSet<>), typeof(SortedDictionary<,>),
        }.ToDictionary(type => type.FullName!));

    public static void Register(Type type)
    {
        foreach (var constituent in Constituents(type))
            Allowed[constituent.FullName!] = constituent;
    }

    // Assembly names are ignored, so that none is ever loaded on the word of the text.
    public override Type BindToType(string? assemblyName, string typeName) => Resolve(TypeName.Parse(typeName));

    private Type Resolve(TypeName name) => name switch
    {
        { IsSZArray: true } => Resolve(name.GetElementType()).MakeArrayType(),
        { IsArray: true } => Resolve(name.GetElementType()).MakeArrayType(name.GetArrayRank()),
        { IsConstructedGenericType: true } =>
            Resolve(name.GetGenericTypeDefinition()).MakeGenericType([.. name.GetGenericArguments().Select(Resolve)]),
        _ => Find(name.FullName) ?? throw new JsonSerializationException($"The type '{name.FullName}' is not allowed in JSON."),
    };

    private Type? Find(string fullName) =>
        Allowed.GetValueOrDefault(fullName)
        ?? declaredTypes?.SelectMany(Constituents).FirstOrDefault(type => type.FullName == fullName)
        ?? (TypeHelper.FindLoadedType(fullName) is { IsEnum: true } enumeration ? enumeration : null);

    private static IEnumerable<Type> Constituents(Type type) => type switch
    {
        { IsArray: true } => Constituents(type.GetElementType()!),
        { IsConstructedGenericType: true } =>
            type.GenericTypeArguments.SelectMany(Constituents).Append(type.GetGenericTypeDefinition()),
        _ => [type],
    };
}
