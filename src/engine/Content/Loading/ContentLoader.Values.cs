/*
 * Turns YAML nodes into the values of stored members. Finish calls Fill for each queued target;
 * Fill finds the member for each key and gets its value from Read, which chooses a reader by the
 * declared type and comes back to Fill for nested records. Arguments of template parameters are
 * substituted in Read. Reading can add work: an inline asset or a newly opened file puts more
 * targets in the unfilled queue, which Finish drains before it runs the checks.
 */
using System.Collections;
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

internal sealed partial class ContentLoader
{
    /// <summary>Sets the members that a node names, and leaves the others as they are.</summary>
    private object Fill(object target, YamlNode node, Scope scope)
    {
        var stored = StoredType.Of(target.GetType());
        // The whole node is the value of one member here. Its tag, if any, has already chosen the
        // type of the target, so it must not be read again as the type of the member.
        if (ShorthandFor(stored, node, scope) is { } shorthand)
            shorthand.Set(target, Read(node, shorthand.Type, scope, shorthand.Get(target), tagIsSpent: true));
        else
        {
            foreach (var (key, value) in scope.File.Mapping(node))
            {
                var name = scope.File.Text(key);
                // DescribeComponents has already defined this id.
                if (name == "id" && target is Component && stored.Find(name) is null)
                    continue;

                var member = stored.Find(name) ?? throw scope.Error(key, $"{target.GetType().Name} has no stored field \"{name}\"");
                // Passing the present value lets a nested record be changed in place, so an
                // override that names one of its fields keeps the others.
                member.Set(target, Read(value, member.Type, scope, member.Get(target)));
            }
        }

        (target as Transform)?.MarkStale();
        // A target filled twice, by a template and then by an override, has one entry, and a
        // problem is reported at the later node. The check itself waits until the queue is empty.
        if (target is IContentCheck check)
            checks[check] = (scope.File, node);
        return target;
    }

    /// <summary>
    /// A mapping normally lists fields, so it is shorthand just for a dictionary member. For plain
    /// text, "$door" goes to the reference member if it names something of that member's type or
    /// nothing at all; "costs $5" has a space and goes to the ordinary shorthand.
    /// </summary>
    private StoredMember? ShorthandFor(StoredType stored, YamlNode node, Scope scope) => node switch
    {
        YamlMappingNode => typeof(IDictionary).IsAssignableFrom(stored.Shorthand?.Type) ? stored.Shorthand : null,
        YamlScalarNode { Style: ScalarStyle.Plain, Value: "" } => null,

        // An id that names nothing is taken for a reference too, so that it is reported and not shown as a text.
        YamlScalarNode { Style: ScalarStyle.Plain, Value: { } text }
            when stored.ReferenceShorthand is { } member && text.Contains('$') && !text.Contains(' ')
            && (FindByName(text, node, scope) is not { } named || member.Type.IsInstanceOfType(named)) => member,
        _ => stored.Shorthand,
    };

    private T Read<T>(YamlNode node, Scope scope) =>
        (T)(Read(node, typeof(T), scope) ?? throw scope.Error(node, "expected a value"));

    private object? Read(YamlNode node, Type type, Scope scope, object? existing = null, bool tagIsSpent = false)
    {
        var typeName = tagIsSpent ? null : node.TypeName();
        if (typeName is null && node is YamlScalarNode { Style: ScalarStyle.Plain, Value: var plain })
        {
            // The argument is read in the scope where it was written, but relative paths still
            // start from the object that uses it. The identity test stops a default such as "x:
            // $x" from substituting itself forever; it is then read as ordinary text or a
            // reference.
            if (plain is ['$', .. var name] && scope.Arguments.TryGetValue(name, out var argument) && !ReferenceEquals(argument.Node, node))
                return Read(argument.Node, type, argument.Scope with { Owner = scope.Owner }, existing);

            // A record that its owner has made is never taken away; null leaves it as it is.
            if (plain is "null" or "~" or "")
                return existing is null or string or EngineObject or IEnumerable || type.IsValueType ? Empty(type) : existing;
        }

        // Must follow the null test above: "null" for an int? gives null, while for the unwrapped
        // int it would give 0.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return scope.File.Text(node);
        // A colour written as a list passes on to the readers below.
        if (type.IsEnum || type.IsPrimitive || type == typeof(decimal) || type == typeof(Colour) && node is YamlScalarNode)
            return ReadScalar(node, type, scope);
        if (type == typeof(Quaternion))
            return Rotations.FromEuler(Read<Vector3>(node, scope));
        if (type == typeof(AnimatedValue))
            return new AnimatedValue(ReadChannels(node, scope));
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(node, type, scope);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return ReadDictionary(node, type, scope);
        // A struct without stored members can be set just through a constructor; one with members
        // is filled like a record.
        if (type.IsValueType && StoredType.Of(type).Members.Length == 0)
            return ReadImmutable(node, type, scope);
        // An untagged single value refers to something that exists, while a tag asks for a new
        // object.
        if (typeName is null && node is YamlScalarNode && (type.IsInterface || typeof(EngineObject).IsAssignableFrom(type)))
            return ReadReference(node, type, scope);

        // A tag wins. Without one, a record keeps its actual type, which may derive from the
        // declared one. An existing engine object is ignored, since it is a reference to something
        // else and not a part to be changed.
        var actual = typeName is not null ? TypeOf(node, type, scope) : existing is null or EngineObject ? null : existing.GetType();
        // TypeOf reports an abstract declared type, for which the content has to give a tag.
        actual ??= tagIsSpent ? type : TypeOf(node, type, scope);
        // The asset is named after its type and returned unfilled; its fields are queued.
        if (actual.IsSubclassOf(typeof(DataAsset)))
            return MakeAsset(node, type, actual.Name, scope);
        if (actual.IsSubclassOf(typeof(EngineObject)))
            throw scope.Error(node, $"a {actual.Name} can only be referred to here");
        // Changing the type starts from a new record, so values of the old one are not carried
        // over.
        return Fill(existing?.GetType() == actual ? existing : StoredType.Of(actual).Construct(), node, scope);
    }

    /// <summary>
    /// An array becomes one of length zero, a value type its default, which is null for a nullable,
    /// and other types null.
    /// </summary>
    private static object? Empty(Type type) =>
        type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : type.IsValueType ? Activator.CreateInstance(type) : null;

    private static object ReadScalar(YamlNode node, Type type, Scope scope)
    {
        var text = scope.File.Text(node);
        try
        {
            // This exception is caught below, so a bad colour is reported like a bad number.
            if (type == typeof(Colour))
                return Colour.TryParse(text, out var colour) ? colour : throw new FormatException();
            // The invariant culture makes "1.5" mean the same on any machine. A number out of
            // range, such as 300 for a byte, overflows and is reported with its line.
            return type.IsEnum ? Enum.Parse(type, text, ignoreCase: true) : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            throw scope.Error(node, $"\"{text}\" is no {type.Name}", error);
        }
    }

    /// <summary>Reads a value whose type is known only once it is bound to a property.</summary>
    private Vector4 ReadChannels(YamlNode node, Scope scope) => node switch
    {
        YamlScalarNode { Value: ['#', ..] } => Read<Colour>(node, scope).ToVector(),
        YamlScalarNode { Value: "true" or "false" } => new Vector4(Read<bool>(node, scope) ? 1 : 0),
        YamlSequenceNode { Children.Count: 2 } => Read<Vector2>(node, scope).AsVector4(),
        YamlSequenceNode { Children.Count: 3 } => new Vector4(Read<Vector3>(node, scope), 1),
        _ => Read<Vector4>(node, scope),
    };

    /// <summary>
    /// The existing list is not consulted, so an override replaces it whole.
    /// </summary>
    private object ReadList(YamlNode node, Type type, Scope scope)
    {
        var nodes = scope.File.Sequence(node);
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, nodes.Count);
        for (var i = 0; i < nodes.Count; i++)
            items.SetValue(Read(nodes[i], itemType, scope), i);
        return type.IsArray ? items : Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadDictionary(YamlNode node, Type type, Scope scope)
    {
        var entries = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in scope.File.Mapping(node))
        {
            var read = Read(key, type.GenericTypeArguments[0], scope) ?? throw scope.Error(key, "expected a key");
            // Keys that differ as text may read as equal, such as 1 and 01 for an int; the later
            // entry then wins.
            entries[read] = Read(value, type.GenericTypeArguments[1], scope);
        }

        return entries;
    }

    /// <summary>Reads a value such as a vector or a rectangle as the arguments of one of its constructors.</summary>
    private object ReadImmutable(YamlNode node, Type type, Scope scope)
    {
        // A lone value counts as a list of one.
        var arguments = node is YamlScalarNode ? [node] : scope.File.Sequence(node);
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            // The count is tested first, which keeps the index into parameters in range. Span
            // parameters cannot be passed by reflection. A single number is not taken for a
            // Vector2, so [1, 2] does not become a Vector3 through its (Vector2, float)
            // constructor, while [[1, 2], 3] does.
            if (arguments.Count > parameters.Length
                || parameters.Skip(arguments.Count).Any(parameter => !parameter.IsOptional)
                || parameters.Any(parameter => parameter.ParameterType.IsByRefLike)
                || arguments.Where((argument, i) => argument is YamlScalarNode && parameters[i].ParameterType == typeof(Vector2)).Any())
                continue;

            // The first constructor that fits is used, with defaults for the optional parameters
            // left out.
            return constructor.Invoke(
                [.. parameters.Select((p, i) => i < arguments.Count ? Read(arguments[i], p.ParameterType, scope) : p.DefaultValue)]);
        }

        throw scope.Error(node, $"a {type.Name} is not made of {arguments.Count} such values");
    }
}
