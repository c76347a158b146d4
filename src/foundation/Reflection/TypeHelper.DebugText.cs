/*
 * Turns objects into one-line text for logs and debugging. GetStringForSerialisableData sends a
 * sequence straight to AppendValue; for another object it gathers the members with
 * CreateParameterValuesByName and lays them out with CreateStringForParameters, which also ends in
 * AppendValue for each value. Reading members runs property getters, so the text can cost time or
 * have side effects.
 */
using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Vantorel.Helper;

public static partial class TypeHelper
{
    /// <summary>Makes <see cref="GetDebugString"/> list an object's members.</summary>
    public static bool serialisableDebugString { get; set; }

    /// <summary>The text that framework objects give of themselves, such as "[SceneManager]".</summary>
    public static string GetDebugString(object value) =>
        // A debugger calls ToString unasked, and reading every property there could change what is being debugged.
        serialisableDebugString && !Debugger.IsAttached ? GetStringForSerialisableData(value) : $"[{value.GetType().Name}]";

    public static string GetStringForSerialisableData(object value, BindingFlags extraBindingFlags = default) =>
        value is IEnumerable
            ? AppendValue(new StringBuilder(), value).ToString()
            : CreateStringForParameters(value.GetType(), CreateParameterValuesByName(value.GetType(), value, extraBindingFlags));

    /// <summary>The serialisable properties and then fields. One that cannot be read has the value "???".</summary>
    public static OrderedDictionary<string, object?> CreateParameterValuesByName(
        Type type, object data, BindingFlags extraBindingFlags = default)
    {
        // Values are set by name rather than added, so a second member of the same name replaces
        // the value and keeps the earlier place instead of throwing.
        var values = new OrderedDictionary<string, object?>();
        foreach (var property in type.GetSerialisableProperties(extraBindingFlags))
            values[property.Name] = Read(property.GetValue, data);
        foreach (var field in type.GetSerialisableFields(extraBindingFlags))
            values[field.Name] = Read(field.GetValue, data);
        return values;
    }

    /// <summary>
    /// A type Point with X 1 and Y 2 gives "[Point: X=1, Y=2]"; without any values it gives
    /// "[Point]".
    /// </summary>
    public static string CreateStringForParameters(Type type, IEnumerable<KeyValuePair<string, object?>> parameterValuesByName)
    {
        var builder = new StringBuilder("[").Append(type.Name);
        foreach (var (index, (name, value)) in parameterValuesByName.Index())
            AppendParameterNameAndValue(builder.Append(index == 0 ? ": " : ", "), name, value);
        return builder.Append(']').ToString();
    }

    public static void AppendParameterNameAndValue(StringBuilder builder, string name, object? value) =>
        AppendValue(builder.Append(name).Append('='), value);

    /// <summary>
    /// The order of the cases matters: strings and dictionaries are sequences too, and would
    /// otherwise be listed by character or by entry. Null falls to the last case and appends
    /// nothing, leaving "Name=".
    /// </summary>
    private static StringBuilder AppendValue(StringBuilder builder, object? value) => value switch
    {
        string text => builder.Append('\'').Append(text).Append('\''),
        IDictionary dictionary => AppendDictionary(builder, dictionary),
        IEnumerable sequence => AppendEnumerable(builder, sequence),
        _ => builder.Append(value),
    };

    private static StringBuilder AppendDictionary(StringBuilder builder, IDictionary dictionary) =>
        AppendEnumerable(builder, dictionary.Keys.Cast<object>().Select(key => $"{key}: {dictionary[key]}"));

    /// <summary>
    /// Elements are written by their own ToString, not by AppendValue, so strings in a list have no
    /// quotes and a null leaves a gap: "a" and null give "[a, ]".
    /// </summary>
    private static StringBuilder AppendEnumerable(StringBuilder builder, IEnumerable sequence) =>
        builder.Append('[').AppendJoin(", ", sequence.Cast<object?>()).Append(']');

    private static object? Read(Func<object, object?> getValue, object data)
    {
        // A getter that throws, a property without a getter and an indexer called without its
        // arguments all end up here, so one bad member does not lose the rest of the text.
        try
        {
            return getValue(data);
        }
        catch (Exception)
        {
            return "???";
        }
    }
}
