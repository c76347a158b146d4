namespace Vantorel.Ui;

/// <summary>A populator of rows that a scroll view can glide to.</summary>
public abstract class UiLocatorContainerPopulator : UiPopulator<UiDataStorageNodeList>
{
    /// <summary>A new map of the present locators, by their identifiers.</summary>
    public abstract Dictionary<string, IUiLocator> GetLocators();
}
