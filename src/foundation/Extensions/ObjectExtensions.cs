/*
 * Classifies boxed values by matching their exact runtime type, without converting or parsing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantorel;

/// <summary>Tells what kind of number an untyped value is.</summary>
public static class ObjectExtensions
{
    /// <summary>
    /// Null, char, nint and boxed enum values match none of these types.
    /// </summary>
    public static bool IsIntegerNumber([NotNullWhen(true)] this object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong;

    public static bool IsRealNumber([NotNullWhen(true)] this object? value) => value is float or double or decimal;

    public static bool IsNumber([NotNullWhen(true)] this object? value) => value.IsIntegerNumber() || value.IsRealNumber();
}
