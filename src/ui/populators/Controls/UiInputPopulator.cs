using Vantorel.NotificationManagement;
using ContentType = Vantorel.Ui.UiDataStorageNodeInput.ContentType;

namespace Vantorel.Ui;

/// <summary>Reports typing to an input node, and writes the node's text into the field whenever that changes.</summary>
public sealed class UiInputPopulator : UiPopulator<UiDataStorageNodeInput>
{
    [Stored] private UiDataStorageNodeInput inputData = null!;
    [Stored] private InputField inputField = null!;

    private StringValue stringValue = null!;
    private EnumerationValue<ContentType> contentType = null!;
    private IntegerValue characterLimitValue = null!, lineLimitValue = null!;
    private BooleanValue hideInputValue = null!, canEdit = null!;

    protected override ref UiDataStorageNodeInput Data => ref inputData;

    protected override bool useObservers => true;

    public static InputContent ConvertContentType(ContentType type) => Enum.Parse<InputContent>(Enum.GetName(type)!);

    public static ContentType ConvertContentType(InputContent type) => Enum.Parse<ContentType>(Enum.GetName(type)!);

    public override void Refresh()
    {
        inputField.ContentType = ConvertContentType(contentType.Value);
        (inputField.CharacterLimit, inputField.LineLimit) = (characterLimitValue.Value, lineLimitValue.Value);
        (inputField.HidesKeyboardLine, inputField.IsInteractable) = (hideInputValue.Value, canEdit.Value);
        if (inputData.AcquireSelected())
            inputField.Select();
    }

    protected override bool Setup()
    {
        if (!Resolve(ref inputField!))
            return false;

        stringValue = new(inputData.stringValue, inputField.Text);
        contentType = new(inputData.contentType, ConvertContentType(inputField.ContentType));
        characterLimitValue = new(inputData.characterLimitValue, inputField.CharacterLimit);
        lineLimitValue = new(inputData.lineLimitValue, inputField.LineLimit);
        hideInputValue = new(inputData.hideInputValue, inputField.HidesKeyboardLine);
        canEdit = new(inputData.canEdit, inputField.IsInteractable);

        WriteText();
        inputField.Changed.Raised += inputData.OnChanged;
        inputField.EditEnded.Raised += inputData.OnComplete;
        return true;
    }

    protected override void RegisterObservers()
    {
        RegisterForObservation(stringValue, WriteText);
        RegisterForObservation(contentType, characterLimitValue, lineLimitValue, hideInputValue, canEdit);
    }

    protected override void Shutdown()
    {
        inputField.Changed.Raised -= inputData.OnChanged;
        inputField.EditEnded.Raised -= inputData.OnComplete;
    }

    private void WriteText() => inputField.Text = stringValue.Value;
}

/// <summary>For games to announce an input node with; the framework never raises it.</summary>
public sealed class UiInputNotification(UiDataStorageNodeInput data) : BaseNotification
{
    public UiDataStorageNodeInput Data => data;
}
