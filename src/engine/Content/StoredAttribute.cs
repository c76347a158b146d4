namespace Engine;

/// <summary>Marks a field or property that content can set and that cloning copies.</summary>
/// <remarks>
/// Members are filled in no promised order and before any hook has run, so prefer fields to setters with effects.
/// A record that the member already holds is filled in place, so it must not be one that others share.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;

/// <summary>Marks the member that takes the value when content writes a record as a scalar or a list instead of a mapping.</summary>
/// <remarks>A dictionary takes the mapping too. The member need not be stored: content can then set it, but cloning skips it.</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShorthandAttribute : Attribute;

/// <summary>Marks the member that takes the value in place of the shorthand when it is a <c>$id</c> of the member's type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReferenceShorthandAttribute : Attribute;

/// <summary>Marks a public component method that content may bind to an event.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CallableAttribute : Attribute;

/// <summary>An object or record that can tell whether content has described it soundly.</summary>
public interface IContentCheck
{
    /// <summary>Runs when loading has filled everything. A text is reported as an error, with the file and line.</summary>
    string? FindProblem();
}
