using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Glides a scroll view until a named locator is at the viewport's top right, or as near to that as it can get.</summary>
public sealed class ScrollViewSelector : ScrollViewGlider
{
    private const float PositionDifferenceEpsilon = 0.00005f;

    [Stored] public ScrollViewLocator[] locatorList = [];

    /// <summary>Lists whose rows are locators too.</summary>
    [Stored] public UiLocatorContainerPopulator[] locatorContainerList = [];

    private readonly Dictionary<string, IUiLocator> locatorMap = [];
    private IUiLocator? currentLocator;
    private bool ready;

    /// <summary>An unknown identifier changes nothing.</summary>
    /// <returns>False before the selector's first frame, when the content is not laid out yet: ask again.</returns>
    public bool Select(string id)
    {
        if (!ready || FindLocator(id) is not { } locator)
            return ready;

        currentLocator = locator;
        if (BeginUpdates())
            Cancelled = Finished = false;
        return true;
    }

    public void SetNormalizedPosition(Vector2 position) => scrollRect.NormalisedPosition = position;

    public override UpdateState OnUpdate()
    {
        ready = true;
        if (currentLocator is null)
            return UpdateState.Finished;

        if (scrollRect.Dragging)
            Cancelled = true;
        else if (currentLocator.Active)
            Finished = GlideTowards(PositionShowing(currentLocator.Position - scrollRect.Viewport.Rect.Size), PositionDifferenceEpsilon);
        return Cancelled || Finished ? UpdateState.Finished : UpdateState.Updating;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var locator in locatorList)
            locatorMap.Add(locator.Id, locator);
        BeginUpdates();
    }

    private IUiLocator? FindLocator(string id) => locatorMap.GetValueOrDefault(id)
        ?? locatorContainerList.Select(container => container.GetLocators().GetValueOrDefault(id)).OfType<IUiLocator>().FirstOrDefault();
}
