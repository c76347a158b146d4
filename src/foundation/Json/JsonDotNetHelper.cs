using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Vantorel.Json;

/// <summary>Reads and writes JSON by the framework's serialisation attributes. A resolver object serves one call.</summary>
public static partial class JsonDotNetHelper
{
    /// <summary>
    /// Lets JSON name this type where a base type, an interface or <see cref="object"/> is declared. Primitives,
    /// enumerations and the standard collections need no registration; any other name is a reading error.
    /// </summary>
    public static void RegisterType(Type type) => JsonTypeAllowList.Register(type);

    /// <inheritdoc cref="RegisterType(Type)"/>
    public static void RegisterType<T>() => JsonTypeAllowList.Register(typeof(T));

    public static string SerialiseObject(
        object? jsonObject, bool includePrivateVariables = false, JsonTypeHandling typeHandling = JsonTypeHandling.Auto,
        bool indented = false) =>
        SerialiseObject<CustomContractResolver>(jsonObject, includePrivateVariables, typeHandling, indented);

    public static string SerialiseObject<TContractResolver>(
        object? jsonObject, bool includePrivateVariables, JsonTypeHandling typeHandling, bool indented)
        where TContractResolver : DefaultContractResolver, new() =>
        SerialiseObject(jsonObject, new TContractResolver(), includePrivateVariables, typeHandling, indented);

    public static string SerialiseObject(
        object? jsonObject, DefaultContractResolver contractResolver, bool includePrivateVariables,
        JsonTypeHandling typeHandling, bool indented) =>
        JsonConvert.SerializeObject(
            jsonObject, indented ? Formatting.Indented : Formatting.None,
            CreateJsonSerializerSettings(includePrivateVariables, typeHandling, contractResolver));

    /// <summary>Untyped numbers are read as <see cref="long"/> or <see cref="double"/>.</summary>
    /// <exception cref="JsonException">The text is not JSON of that shape, or names a type that is not allowed.</exception>
    public static T? DeserialiseObject<T>(
        string json, bool includePrivateVariables = false, JsonTypeHandling typeHandling = JsonTypeHandling.Auto) =>
        DeserialiseObject<T, CustomContractResolver>(json, includePrivateVariables, typeHandling);

    public static T? DeserialiseObject<T, TContractResolver>(
        string json, bool includePrivateVariables, JsonTypeHandling typeHandling)
        where TContractResolver : DefaultContractResolver, new() =>
        DeserialiseObject<T>(json, new TContractResolver(), includePrivateVariables, typeHandling);

    public static T? DeserialiseObject<T>(
        string json, DefaultContractResolver contractResolver, bool includePrivateVariables, JsonTypeHandling typeHandling) =>
        JsonConvert.DeserializeObject<T>(
            json, CreateJsonSerializerSettings(includePrivateVariables, typeHandling, contractResolver));

    public static JsonSerializerSettings CreateJsonSerializerSettings<TContractResolver>(
        bool includePrivateVariable, JsonTypeHandling typeHandling)
        where TContractResolver : DefaultContractResolver, new() =>
        CreateJsonSerializerSettings(includePrivateVariable, typeHandling, new TContractResolver());

    public static JsonSerializerSettings CreateJsonSerializerSettings(
        bool includePrivateVariable, JsonTypeHandling typeHandling, DefaultContractResolver contractResolver)
    {
#pragma warning disable CS0618 // The only way to widen the member search of a resolver that is not our own.
        if (includePrivateVariable)
            contractResolver.DefaultMembersSearchFlags |= BindingFlags.NonPublic;
#pragma warning restore CS0618

        return new JsonSerializerSettings
        {
            Converters = [new ScriptableObjectConverter()],
            ContractResolver = contractResolver,
            SerializationBinder = new JsonTypeAllowList((contractResolver as CustomContractResolver)?.DeclaredTypes),
            TypeNameHandling = typeHandling switch
            {
                JsonTypeHandling.On => TypeNameHandling.All,
                JsonTypeHandling.Auto => TypeNameHandling.Auto,
                _ => TypeNameHandling.None,
            },
            MetadataPropertyHandling =
                typeHandling == JsonTypeHandling.Off ? MetadataPropertyHandling.Default : MetadataPropertyHandling.ReadAhead,

            // Otherwise a stored text that looks like a date comes back as a date, or reformatted.
            DateParseHandling = DateParseHandling.None,
        };
    }

    /// <summary>Writes enumerations by name.</summary>
    public sealed class StringEnumerationConverter : StringEnumConverter;

    /// <summary>The helper as an object, for code that takes its serialiser as an argument.</summary>
    public sealed class JsonDotNetHelperObject
    {
        public string SerialiseObject(
            object? jsonObject, bool includePrivateVariables, JsonTypeHandling typeHandling, bool indented) =>
            JsonDotNetHelper.SerialiseObject(jsonObject, includePrivateVariables, typeHandling, indented);

        public T? DeserialiseObject<T>(string json, bool includePrivateVariables, JsonTypeHandling typeHandling) =>
            JsonDotNetHelper.DeserialiseObject<T>(json, includePrivateVariables, typeHandling);
    }
}
