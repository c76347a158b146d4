namespace Vantorel.Ui;

/// <summary>One value that many slots can share. It raises no events: slots see a change when they are next read.</summary>
public abstract class UiDataStorageNodeValue<TValue> : UiDataStorageNode
{
    [Stored, Shorthand] protected TValue value = default!;
    [Stored] private bool used = true;

    private TValue overrideValue = default!;
    private bool overridden;

    /// <summary>The authored value.</summary>
    public virtual TValue Value => value;

    public virtual bool Assigned => used || overridden;

    /// <summary>What slots read: the override, or else <see cref="Value"/>.</summary>
    public TValue AssignedValue => overridden ? overrideValue : Value;

    protected bool Overridden => overridden;

    public void Override(TValue value) => (overrideValue, overridden) = (value, true);

    public void CancelOverride() => overridden = false;
}

/// <summary>A value node over an enumeration.</summary>
public abstract class UiDataStorageNodeEnumerationValue<TEnumeration> : UiDataStorageNodeValue<TEnumeration>
    where TEnumeration : struct, Enum;
