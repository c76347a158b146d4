namespace Vantorel.Ui;

/// <summary>A button that opens the keyboard, and hands its text to the node when the player is done.</summary>
public abstract class UiTextEntryButtonPopulatorBase : UiInteractablePopulator<UiDataStorageNodeTextEntryButton>
{
    [Stored] private UiDataStorageNodeTextEntryButton buttonData = null!;
    [Stored] private bool secure;
    [Stored] private bool alert;

    private KeyboardBox? keyboard;

    /// <summary>What the keyboard opens with, and what it last finished with.</summary>
    public abstract string? CurrentText { get; set; }

    protected abstract bool Autocorrection { get; }

    protected abstract bool Multiline { get; }

    protected abstract int CharacterLimit { get; }

    protected abstract KeyboardKind KeyboardType { get; }

    protected sealed override ref UiDataStorageNodeTextEntryButton Data => ref buttonData;

    public override void OnPointerClick(PointerData data)
    {
        base.OnPointerClick(data);
        if (!WasSetup || !button.AcceptsInput || keyboard is not null || KeyboardBox.IsVisible)
            return;

        var placeholder = buttonData.unsetText is { Assigned: true, AssignedText: { } unset } ? unset : "";
        keyboard = KeyboardBox.Open(
            new(CurrentText, KeyboardType, Autocorrection, Multiline, secure, alert, placeholder, CharacterLimit));
    }

    public override void Refresh()
    {
        base.Refresh();
        if (keyboard is not { Status: not KeyboardStatus.Visible and var status, Text: var entered })
            return;

        keyboard = null;
        if (status != KeyboardStatus.Done || !button.IsInteractable)
            return;

        CurrentText = entered;
        buttonData.OnChanged(CurrentText);
    }

    protected override void Feedback()
    {
        if (TakeClick() is { } pointer)
            buttonData.OnPressed(pointer);
    }
}
