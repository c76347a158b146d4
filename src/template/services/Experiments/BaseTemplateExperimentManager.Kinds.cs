/*
 * Turns the text of an experiment setting into a typed value, with one nested class for each kind
 * of variable. The base class calls SetValue from its constructor with the stored text and from
 * Set with a new one; a parser that succeeds hands its value to Accept, and one that fails returns
 * false and leaves Value alone. Because the constructor makes that call, SetValue must not rely on
 * state that a derived constructor body sets up.
 */
using System.Text.RegularExpressions;
using Vantorel;
using Owner = Template.BaseTemplateExperimentManager;

namespace Template;

// Numbers are read and written in the current culture.
public abstract partial class BaseTemplateExperimentManager
{
    private sealed class BooleanVariable(Owner manager, string id, bool defaultValue, bool useStoredValue)
        : Variable<bool>(manager, id, defaultValue, useStoredValue)
    {
        private static readonly string[] TrueValues = ["true", "1", "yes", "on"], FalseValues = ["false", "0", "no", "off"];

        /// <summary>
        /// Case is ignored but spaces are not trimmed: "YES" gives true, "Off" gives false, and "
        /// on" is in neither list, so it is refused.
        /// </summary>
        protected override bool SetValue(string stringValue) =>
            TrueValues.Contains(stringValue.ToLowerInvariant())
                ? Accept(true)
                : FalseValues.Contains(stringValue.ToLowerInvariant()) && Accept(false);
    }

    private sealed class IntegerVariable(Owner manager, string id, int defaultValue, bool useStoredValue)
        : Variable<int>(manager, id, defaultValue, useStoredValue)
    {
        protected override bool SetValue(string stringValue) => int.TryParse(stringValue, out var value) && Accept(value);
    }

    private sealed class DoubleVariable(Owner manager, string id, double defaultValue, bool useStoredValue)
        : Variable<double>(manager, id, defaultValue, useStoredValue)
    {
        protected override bool SetValue(string stringValue) => double.TryParse(stringValue, out var value) && Accept(value);
    }

    private sealed class VersionNumberVariable(Owner manager, string id, VersionNumber defaultValue, bool useStoredValue)
        : Variable<VersionNumber>(manager, id, defaultValue, useStoredValue)
    {
        protected override bool SetValue(string stringValue) =>
            VersionNumber.TryParse(stringValue, out var value) && Accept(value);
    }

    private sealed class Vector2Variable(Owner manager, string id, Vector2 defaultValue, bool useStoredValue)
        : Variable<Vector2>(manager, id, defaultValue, useStoredValue)
    {
        public override string StringValue => $"({Value.X}, {Value.Y})";

        /// <summary>
        /// "(1, 2)" loses its brackets and splits into "1" and " 2"; the parser allows the leading
        /// space. Any count of parts but two is refused.
        /// </summary>
        protected override bool SetValue(string stringValue) =>
            stringValue.Replace("(", "").Replace(")", "").Split(',') is [var first, var second]
            && float.TryParse(first, out var x) && float.TryParse(second, out var y) && Accept(new Vector2(x, y));
    }

    private class StringVariable(Owner manager, string id, string defaultValue, bool useStoredValue)
        : Variable<string>(manager, id, defaultValue, useStoredValue)
    {
        protected override bool SetValue(string stringValue) => Accept(stringValue);
    }

    /// <summary>A pattern in which ? is any character and * any run of them. The empty one matches nothing.</summary>
    private sealed class WildcardVariable(Owner manager, string id, string defaultValue, bool useStoredValue)
        : StringVariable(manager, id, defaultValue, useStoredValue)
    {
        private (string Source, Regex Expression)? pattern;

        public override bool Compare(string value)
        {
            // Without this return the pattern would compile to \A\z, which matches an empty text.
            if (string.IsNullOrEmpty(Value))
                return false;
            // Value can change through Set or Clear, so the cached expression is kept only while
            // its source is still the current one.
            if (pattern?.Source != Value)
                pattern = (Value, Compile(Value));
            return pattern.Value.Expression.IsMatch(value);
        }

        /// <summary>
        /// "a*b?" becomes \Aa.*b.\z, which matches "a12bc" but not "ab". Singleline lets the dot
        /// match a line break too.
        /// </summary>
        private static Regex Compile(string wildcard) => new(
            $@"\A{string.Concat(wildcard.Select(c => c switch { '?' => ".", '*' => ".*", _ => Regex.Escape($"{c}") }))}\z",
            RegexOptions.Singleline | RegexOptions.NonBacktracking);
    }
}
