/*
 * Holds a text key and has it translated again whenever the language changes, from OnInitialise
 * until OnShutdown.
 */
namespace Vantorel.Ui;

/// <summary>A text that is given by its key, and follows the language.</summary>
public sealed class UiDataStorageNodeText : UiDataStorageNodeTextCommon<UiDataStorageNode.LocalisationValue>
{
    public override string? AssignedText => text.Value;

    public override void OnInitialise(UiDataStorageNode? original)
    {
        base.OnInitialise(original);
        text.Initialise(LocalisationConverter);
        ActiveManager.LanguageHasChanged += OnLanguageChanged;
    }

    public override void OnShutdown()
    {
        Manager?.LanguageHasChanged -= OnLanguageChanged;
        base.OnShutdown();
    }

    /// <summary>
    /// Raises no slot event: the new translation shows when the text is next read.
    /// </summary>
    private void OnLanguageChanged() => text.Refresh();
}
