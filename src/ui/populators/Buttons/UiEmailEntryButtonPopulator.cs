using Vantorel.Helper;

namespace Vantorel.Ui;

/// <summary>A text-entry button for an e-mail address, with an image that warns of an invalid one.</summary>
public sealed class UiEmailEntryButtonPopulator : UiTextEntryButtonPopulatorBase
{
    [Stored] private Graphic? alertImage;

    private string? currentText;

    /// <summary>Kept without the blanks around it.</summary>
    public override string? CurrentText
    {
        get => currentText;
        set
        {
            currentText = value;
            var isValid = EmailHelper.ValidateAddress(ref currentText);
            alertImage?.IsEnabled = !isValid;
        }
    }

    protected override bool Autocorrection => false;

    protected override bool Multiline => false;

    protected override int CharacterLimit => 254;

    protected override KeyboardKind KeyboardType => KeyboardKind.EmailAddress;

    protected override bool Setup()
    {
        alertImage?.IsEnabled = false;
        return base.Setup();
    }
}
