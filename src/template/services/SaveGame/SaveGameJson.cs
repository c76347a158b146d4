using System.Collections;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Vantorel.Json;

namespace Template;

/// <summary>The text form of a save game. It holds plain values, dictionaries and sets, and can name no other type.</summary>
internal static class SaveGameJson
{
    private static readonly JsonSerializerSettings Settings = CreateSettings();

    public static string Write(object value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Writes and reads a small dictionary, so that the serialiser's first use is over before a save game needs it.</summary>
    public static void Rehearse() => Read(Write(new Dictionary<string, object?> { ["number"] = 1, ["text"] = "" }), out _);

    /// <summary>Writes every character beyond ASCII as an escape.</summary>
    public static string WriteAscii(object value) => JsonConvert.SerializeObject(
        value, new JsonSerializerSettings(Settings) { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii });

    /// <summary>Null, with the reason, for a text that is not a dictionary in this form.</summary>
    public static Dictionary<string, object?>? Read(string text, out Exception? error)
    {
        try
        {
            error = null;
            return JsonConvert.DeserializeObject<Dictionary<string, object?>>(text, Settings)
                ?? throw new JsonSerializationException("The text holds no dictionary.");
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the game goes on without the text; IsDamage tells the reader whose fault it was.
            error = exception;
            return null;
        }
    }

    /// <summary>
    /// Whether an error of <see cref="Read"/> tells of the text (it does not parse, names a refused type, holds a value
    /// out of range), rather than of a fault of the code such as a null reference in a converter.
    /// </summary>
    /// <remarks>
    /// The serialiser raises its own kind for the text, and wraps in it what converting a value of the text raised. It
    /// wraps a fault of a type resolver in the same way, so each cause must be of those kinds too.
    /// </remarks>
    public static bool IsDamage(Exception error) => error is JsonException or InvalidDataException && IsOfText(error.InnerException);

    private static bool IsOfText(Exception? cause) => cause is null
        || (cause is JsonException or FormatException or InvalidCastException or OverflowException
            or (ArgumentException and not ArgumentNullException) && IsOfText(cause.InnerException));

    /// <summary>Whether a value can be written and read back.</summary>
    public static bool IsStorable(object? value) => value is not null && IsAllowed(value.GetType()) && value switch
    {
        IDictionary dictionary => HoldsStorable(dictionary.Values),
        IEnumerable items and not string => HoldsStorable(items),
        _ => true,
    };

    /// <summary>Gives element types to a dictionary that was read without them. Null if that would change an entry.</summary>
    public static Dictionary<TKey, TValue>? Retype<TKey, TValue>(Dictionary<string, object?> untyped) where TKey : notnull
    {
        Dictionary<TKey, TValue> typed = [];
        foreach (var (key, value) in untyped)
        {
            // JSON writes every key as a text, but a value that is a text or a switch was never a number.
            var isSameKind = value is TValue || (value is long or double && typeof(TValue) != typeof(string));
            if (!isSameKind || !TryConvert(key, out TKey typedKey) || !TryConvert(value, out TValue typedValue)
                || !typed.TryAdd(typedKey, typedValue))
                return null;
        }
        return typed;
    }

    private static bool TryConvert<T>(object? source, out T converted)
    {
        converted = source is T same ? same : default!;
        if (source is T)
            return true;

        try
        {
            var text = ToText(source);
            converted = (T)(typeof(T).IsEnum
                ? Enum.Parse(typeof(T), text)
                : Convert.ChangeType(text, typeof(T), CultureInfo.InvariantCulture));
            return typeof(T).IsEnum || ToText(converted) == text;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return false;
        }

        static string ToText(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    private static bool HoldsStorable(IEnumerable items) => items.Cast<object?>().All(item => item is null || IsStorable(item));

    private static bool IsAllowed(Type type) => type.IsConstructedGenericType
        ? (type.GetGenericTypeDefinition() == typeof(Dictionary<,>) || type.GetGenericTypeDefinition() == typeof(HashSet<>))
            && type.GenericTypeArguments.All(element => element == typeof(object) || IsAllowed(element))
        : type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal);

    private static JsonSerializerSettings CreateSettings()
    {
        var settings = JsonDotNetHelper.CreateJsonSerializerSettings<JsonDotNetHelper.CustomContractResolver>(
            includePrivateVariable: true, JsonTypeHandling.Auto);
        var guard = new Guard(settings.SerializationBinder!);
        settings.SerializationBinder = guard;
        settings.ReferenceResolverProvider = () => guard;
        settings.FloatFormatHandling = FloatFormatHandling.Symbol;
        return settings;
    }

    /// <summary>Refuses other types, and references, with which a text could make a collection contain itself.</summary>
    private sealed class Guard(ISerializationBinder names) : ISerializationBinder, IReferenceResolver
    {
        public Type BindToType(string? assemblyName, string typeName) =>
            names.BindToType(assemblyName, typeName) is var type && IsAllowed(type) ? type : throw Refusal($"a {typeName}");

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            names.BindToName(serializedType, out assemblyName, out typeName);

        public object ResolveReference(object context, string reference) => throw Refusal("references");

        public string GetReference(object context, object value) => throw Refusal("references");

        public void AddReference(object context, string reference, object value) => throw Refusal("references");

        public bool IsReferenced(object context, object value) => false;

        private static JsonSerializationException Refusal(string what) => new($"A save game cannot hold {what}.");
    }
}
