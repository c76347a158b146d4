namespace Vantorel.Ui;

/// <summary>A text field. What the player types is reported, and not written to <see cref="stringValue"/>.</summary>
public sealed class UiDataStorageNodeInput : UiDataStorageNode
{
    [Stored] public readonly StringValue stringValue = new();
    [Stored] public readonly InputContentTypeValue contentType = new();
    [Stored] public readonly IntegerValue characterLimitValue = new();
    [Stored] public readonly IntegerValue lineLimitValue = new();
    [Stored] public readonly BooleanValue hideInputValue = new();
    [Stored] public readonly BooleanValue canEdit = new();

    private bool selected;

    public event Action<string>? StringValueHasChanged;
    public event Action<string>? InputHasCompleted;

    public enum ContentType
    {
        Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin, Custom,
    }

    public void OnChanged(string text) => StringValueHasChanged?.Invoke(text);

    public void OnComplete(string text) => InputHasCompleted?.Invoke(text);

    /// <summary>Asks the populator to give the field the focus.</summary>
    public void Select() => selected = true;

    public bool AcquireSelected() => Flag.Take(ref selected);
}
