/*
 * Carries what a member query found as one immutable record around plain arrays; AttributeHelper
 * can hand the same record to several callers, so writing to an array would change the answer for
 * the others too.
 */
using System.Reflection;

namespace Vantorel.Reflection;

/// <summary>The members that a query found.</summary>
public interface IReflectionTypeResult
{
    Type objectType { get; }
    FieldInfo[] fields { get; }
    PropertyInfo[] properties { get; }

    void ForeachField(Action<FieldInfo> action);

    void ForeachProperty(Action<PropertyInfo> action);
}

/// <inheritdoc cref="IReflectionTypeResult"/>
public sealed record ReflectionTypeResult(Type objectType, FieldInfo[] fields, PropertyInfo[] properties) : IReflectionTypeResult
{
    public void ForeachField(Action<FieldInfo> action) => Array.ForEach(fields, action);

    public void ForeachProperty(Action<PropertyInfo> action) => Array.ForEach(properties, action);
}
