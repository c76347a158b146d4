namespace Vantorel.Ui;

/// <summary>A button that opens the keyboard, and shows what was entered on a text node.</summary>
public class UiDataStorageNodeTextEntryButton : UiDataStorageNodeInteractable
{
    /// <summary>Shown while nothing has been entered.</summary>
    [Stored] public UiDataStorageNodeLocalisationValue? unsetText;
    [Stored] public UiDataStorageNodeRawText displayText = null!;

    public event Action? changedAction;
    public event Action<UiDataStorageNodeTextEntryButton>? changedActionShared;
    public event Action<string?>? changedActionWithValue;

    /// <summary>It is the populator that opens the keyboard.</summary>
    public virtual void OnPressed(PointerData? pointer)
    {
    }

    public virtual void OnChanged(string? text)
    {
        Show(text);
        changedAction?.Invoke();
        changedActionShared?.Invoke(this);
        changedActionWithValue?.Invoke(text);
    }

    // A clone still refers to its template's text here, and writes when it has been given its own.
    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        if (original is null)
            Show(null);
    }

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.TryRemap(ref unsetText);
        if (referenceMap.TryRemap(ref displayText))
            Show(null);
    }

    private void Show(string? entered)
    {
        // The other node may not have been initialised yet.
        unsetText?.Value.Initialise(LocalisationConverter);
        displayText.text.Value = string.IsNullOrEmpty(entered) ? unsetText?.AssignedText ?? "" : entered;
    }
}
