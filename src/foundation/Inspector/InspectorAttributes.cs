namespace Vantorel;

/// <summary>Tells an editor how to present a stored field. The running game ignores these marks.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class InspectorAttribute : Attribute;

/// <summary>Shows a text in place of the field's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class Label(string? overrideLabel) : InspectorAttribute
{
    public readonly string? label = overrideLabel;
}

/// <summary>Marks an integer as a layer number.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class Layer : InspectorAttribute;

/// <summary>Marks a reference to a data asset that is edited in place.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EmbeddedScriptableObject : InspectorAttribute;

/// <summary>Marks an enumeration that is edited as flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumerationFlags : InspectorAttribute;

/// <summary>Shows a field without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyInInspector(bool allowPlayingSceneEdit = false) : InspectorAttribute
{
    public readonly bool allowPlayingScene = allowPlayingSceneEdit;
}

/// <summary>Shows one field of a class in place of the whole class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SingleFieldClass(string singleFieldName) : InspectorAttribute
{
    public readonly string fieldName = singleFieldName;
}

/// <summary>Disables a field while another one has a given value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class DisabledInInspector(
    string disablingProperty, object? disablingValue, bool conditionInverted, bool absoluteProperty) : InspectorAttribute
{
    public DisabledInInspector(string disablingProperty, bool disablingValue, bool absoluteProperty = false)
        : this(disablingProperty, disablingValue, conditionInverted: false, absoluteProperty) { }

    public string Property => disablingProperty;
    public object? Value => disablingValue;
    public bool Inverted => conditionInverted;
    public bool Absolute => absoluteProperty;
}
