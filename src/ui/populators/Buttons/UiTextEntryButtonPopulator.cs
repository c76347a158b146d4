namespace Vantorel.Ui;

/// <summary>A text-entry button whose keyboard is set in content.</summary>
public sealed class UiTextEntryButtonPopulator : UiTextEntryButtonPopulatorBase
{
    [Stored] private bool autocorrection;
    [Stored] private bool multiline;
    [Stored] private int characterLimit;
    [Stored] private KeyboardKind keyboardType;

    [Stored] public override string? CurrentText { get; set; }

    protected override bool Autocorrection => autocorrection;

    protected override bool Multiline => multiline;

    protected override int CharacterLimit => characterLimit;

    protected override KeyboardKind KeyboardType => keyboardType;
}
