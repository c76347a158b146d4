/*
 * Builds a link's label from translated text and reports presses on it. The label takes in the
 * address and title through a memo, with the bare address as fallback. A press first tells the
 * listeners and then, if the node is set to, opens the address.
 */
namespace Vantorel.Ui;

/// <summary>A link.</summary>
public sealed class UiDataStorageNodeUrlButton : UiDataStorageNodeInteractable
{
    /// <summary>The label, in which "{url}" and "{title}" are replaced.</summary>
    [Stored] public UiDataStorageNodeLocalisationValue? displayText;
    [Stored] public UiDataStorageNodeLocalisationValue? titleText;
    [Stored] public bool openUrl;

    [Stored] private string url = "";

    private TextMemo<(string Label, string Url, string Title)> written;

    public event Action? pressedAction;
    public event Action<UiDataStorageNodeUrlButton>? pressedActionShared;
    public event Action<string>? pressedActionWithData;

    public string Url => url;

    /// <summary>
    /// Falls back to the address only when the title is unassigned or null; an assigned empty title
    /// stays empty.
    /// </summary>
    public string Title => titleText is { Assigned: true, AssignedText: { } title } ? title : url;

    /// <summary>The label, or the address when there is none or it cannot be translated.</summary>
    public string FormattedText
    {
        get
        {
            try
            {
                // The list pattern needs at least one character, so an empty label also gives the
                // address.
                return displayText is { Assigned: true, AssignedText: [_, ..] label }
                    ? written.Get((label, url, Title), Write)
                    : url;
            }
            catch (Exception)
            {
                return url;
            }
        }
    }

    public void OnPressed(PointerData? pointer)
    {
        pressedAction?.Invoke();
        pressedActionShared?.Invoke(this);
        pressedActionWithData?.Invoke(url);
        if (openUrl)
            Application.OpenUrl(url);
    }

    public override void RemapReferences(ReferenceMap referenceMap)
    {
        base.RemapReferences(referenceMap);
        referenceMap.TryRemap(ref displayText);
    }

    /// <summary>
    /// With the title "Help", "See {title}" becomes "See Help". A name other than these two is
    /// replaced by itself and so stays visible.
    /// </summary>
    private static string Write((string Label, string Url, string Title) inputs) =>
        BracedName.Pattern().Matches(inputs.Label).Aggregate(inputs.Label, (label, match) => label.Replace(
            match.Value,
            match.Groups[1].Value switch { "url" => inputs.Url, "title" => inputs.Title, _ => match.Value },
            StringComparison.Ordinal));
}
