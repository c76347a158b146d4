namespace Vantorel.Ui;

/// <summary>A link: a button with a label that its node writes.</summary>
public sealed class UiUrlButtonPopulator : UiInteractablePopulator<UiDataStorageNodeUrlButton>
{
    [Stored] private UiDataStorageNodeUrlButton buttonData = null!;

    /// <summary>The label: by default the first on or below the object.</summary>
    [Stored] private SdfText? text;

    protected override ref UiDataStorageNodeUrlButton Data => ref buttonData;

    public override void Refresh()
    {
        base.Refresh();
        text?.Text = buttonData.FormattedText;
    }

    protected override void Initialise()
    {
        base.Initialise();
        text ??= GetComponentInChildren<SdfText>(includeInactive: true);
    }

    protected override void Feedback()
    {
        if (TakeClick() is { } pointer)
            buttonData.OnPressed(pointer);
    }
}
