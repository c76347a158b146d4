using static System.AttributeTargets;

namespace Vantorel.DataManagement;

// These tell a spreadsheet importer where a row's values come from. The running game ignores them.
public abstract partial class DataStorageNode
{
    /// <summary>Says where in a spreadsheet a row or a field is found.</summary>
    [AttributeUsage(Class | Field)]
    public class SourceAttribute : Attribute;

    /// <summary>The rows come from a sheet.</summary>
    [AttributeUsage(Class | Field)]
    public class SheetAttribute(string sheetName) : SourceAttribute
    {
        public string Name => sheetName;
    }

    /// <summary>The rows come from the sheet that is named after the application.</summary>
    [AttributeUsage(Class | Field)]
    public sealed class ApplicationSheetAttribute() : SheetAttribute(ApplicationHelper.BundleIdentifier);

    /// <summary>The rows are those of a sheet that meet a condition.</summary>
    [AttributeUsage(Class | Field)]
    public sealed class SheetConditionAttribute(string sheetName, string selectCondition, string? groupOrderQuery = null)
        : SheetAttribute(sheetName)
    {
        public string Condition => selectCondition;
        public string? Query => groupOrderQuery;
    }

    /// <summary>Each row gathers the lines of a sheet that agree in a column.</summary>
    [AttributeUsage(Class | Field)]
    public sealed class SheetGroupAttribute(string sheetName, string groupColumnName, string? secondaryColumnName = null)
        : SheetAttribute(sheetName)
    {
        public string Column => groupColumnName;
        public string? SecondaryColumn => secondaryColumnName;
    }

    /// <summary>The value comes from a column.</summary>
    [AttributeUsage(Field)]
    public sealed class ColumnAttribute(string columnId, bool unique = false) : SourceAttribute
    {
        public string Column => columnId;
        public bool Unique => unique;
    }

    /// <summary>One record comes from each column of a range.</summary>
    [AttributeUsage(Class | Field)]
    public sealed class ColumnRangeAttribute(string startColumnId, string? endColumnId = null) : SourceAttribute
    {
        public string StartColumn => startColumnId;
        public string? EndColumn => endColumnId;
    }

    /// <summary>The value is the heading of the record's column.</summary>
    [AttributeUsage(Field)]
    public sealed class ColumnNameAttribute : SourceAttribute;

    /// <summary>The value is the cell in the record's column.</summary>
    [AttributeUsage(Field)]
    public sealed class ColumnValueAttribute : SourceAttribute;

    /// <summary>The value comes from a column of the lines of another sheet that meet a condition.</summary>
    [AttributeUsage(Field)]
    public sealed class SelectColumnAttribute(string sheetName, string columnId, string selectCondition) : SourceAttribute
    {
        public string Sheet => sheetName;
        public string Column => columnId;
        public string Condition => selectCondition;
    }

    /// <summary>The value is the result of a query on another sheet.</summary>
    [AttributeUsage(Field)]
    public sealed class QueryAttribute(string sheetName, string columnId, string selectCondition) : SourceAttribute
    {
        public string Sheet => sheetName;
        public string Column => columnId;
        public string Condition => selectCondition;
    }

    /// <summary>A parameter in the value is replaced.</summary>
    [AttributeUsage(Field)]
    public sealed class SubstituteAttribute(string parameter, SubstituteAttribute.ReplaceType type) : Attribute
    {
        public enum ReplaceType { ApplicationIdentifier }

        public string Parameter => parameter;
        public ReplaceType Type => type;
    }

    /// <summary>A text is put before the value.</summary>
    [AttributeUsage(Field)]
    public sealed class PrefixAttribute(string valuePrefix) : Attribute
    {
        public string Prefix => valuePrefix;
    }

    /// <summary>What an empty cell stands for.</summary>
    [AttributeUsage(Field)]
    public sealed class EmptyDefaultAttribute(object? defaultValue) : Attribute
    {
        public object? Default => defaultValue;
    }

    /// <summary>The column may be missing.</summary>
    [AttributeUsage(Field)]
    public sealed class OptionalColumnAttribute : Attribute;

    /// <summary>The value is not brought to lower case.</summary>
    [AttributeUsage(Field)]
    public sealed class PreserveCaseAttribute : Attribute;

    /// <summary>Exactly one element is expected.</summary>
    [AttributeUsage(Class | Field)]
    public sealed class SingleElementAttribute : Attribute;
}
