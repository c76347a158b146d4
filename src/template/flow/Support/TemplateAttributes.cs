using Vantorel;

namespace Template;

/// <summary>Tells a reader that serialisation needs this constructor.</summary>
[AttributeUsage(AttributeTargets.Constructor)]
public sealed class SerialiseConstructorAttribute : Attribute;

/// <summary>Marks a field that an editor shows but does not let anyone change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : InspectorAttribute;
