namespace Vantorel;

/// <summary>Serialises a member whatever its visibility, even when it is read-only or also marked to be ignored.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class SerialiseInclude : Attribute;

/// <summary>Serialises a member under another name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerialiseName(string propertyName) : SerialiseInclude
{
    public string Name => propertyName;
}

/// <summary>Serialises an enumeration by the name of its value, under another name if one is given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerialiseEnumerationAsString(string? propertyName = null, bool forceLowerCase = false) : SerialiseInclude
{
    public string? Name => propertyName;
    public bool LowerCase => forceLowerCase;
}

/// <summary>Leaves a member out.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerialiseIgnore : Attribute;

/// <summary>Serialises only the marked members of a class and of its subclasses.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SerialiseOptIn : Attribute;
