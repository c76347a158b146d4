using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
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

    private static readonly ConditionalWeakTable<Assembly, HashSet<string>> EnumerationNames = [];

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
        ?? FindLoadedEnumeration(fullName);

    // An assembly that is asked for a name it only forwards loads the assembly it forwards to, so a text could load
    // any assembly of the runtime by naming one of its types. Each assembly is asked only for the enumerations that
    // its own metadata defines.
    private static Type? FindLoadedEnumeration(string fullName) => TypeHelper.LoadedAssemblies
        .Where(assembly => EnumerationNames.GetValue(assembly, ReadEnumerationNames).Contains(fullName))
        .Select(assembly => assembly.GetType(fullName))
        .FirstOrDefault(type => type is { IsEnum: true });

    // Read from the file, which loads nothing; an assembly without one offers no enumeration to JSON.
    private static HashSet<string> ReadEnumerationNames(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location))
            return [];

        try
        {
            using var image = new PEReader(File.OpenRead(assembly.Location));
            var metadata = image.GetMetadataReader();
            return [.. metadata.TypeDefinitions.Select(metadata.GetTypeDefinition)
                .Where(definition => IsEnumeration(metadata, definition))
                .Select(definition => FullName(metadata, definition))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return [];
        }
    }

    private static bool IsEnumeration(MetadataReader metadata, TypeDefinition definition)
    {
        var (space, name) = definition.BaseType switch
        {
            { IsNil: true } => default,
            { Kind: HandleKind.TypeReference } handle =>
                metadata.GetTypeReference((TypeReferenceHandle)handle) is var type ? (type.Namespace, type.Name) : default,
            { Kind: HandleKind.TypeDefinition } handle =>
                metadata.GetTypeDefinition((TypeDefinitionHandle)handle) is var type ? (type.Namespace, type.Name) : default,
            _ => default((StringHandle, StringHandle)),
        };
        return !name.IsNil && metadata.StringComparer.Equals(space, "System") && metadata.StringComparer.Equals(name, "Enum");
    }

    // In the form that type names take: namespace, then each enclosing type, then the nested type after a plus.
    private static string FullName(MetadataReader metadata, TypeDefinition definition)
    {
        var name = metadata.GetString(definition.Name);
        if (definition.GetDeclaringType() is { IsNil: false } declaring)
            return $"{FullName(metadata, metadata.GetTypeDefinition(declaring))}+{name}";
        return definition.Namespace.IsNil ? name : $"{metadata.GetString(definition.Namespace)}.{name}";
    }

    private static IEnumerable<Type> Constituents(Type type) => type switch
    {
        { IsArray: true } => Constituents(type.GetElementType()!),
        { IsConstructedGenericType: true } =>
            type.GenericTypeArguments.SelectMany(Constituents).Append(type.GetGenericTypeDefinition()),
        _ => [type],
    };
}
