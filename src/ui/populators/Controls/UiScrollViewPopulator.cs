namespace Vantorel.Ui;

/// <summary>Sets how a view may be scrolled, moves it when the node's position changes, and reports each drag.</summary>
public sealed class UiScrollViewPopulator : UiPopulator<UiDataStorageNodeScrollView>
{
    [Stored] private UiDataStorageNodeScrollView scrollViewData = null!;
    [Stored] private ScrollRect scrollRect = null!;

    private BooleanValue interactable = null!, horizontal = null!, vertical = null!;
    private FloatValue normalizedVerticalPosition = null!;
    private bool hasStartedScrolling;

    protected override ref UiDataStorageNodeScrollView Data => ref scrollViewData;

    public override void Refresh()
    {
        scrollRect.Interactable = interactable.Value;
        (scrollRect.ScrollsHorizontally, scrollRect.ScrollsVertically) = (horizontal.Value, vertical.Value);
        if (Flag.Take(ref hasStartedScrolling))
            scrollViewData.OnStartedScrolling();
        if (scrollViewData.resetNormalizedPosition)
            scrollRect.NormalisedPosition = Vector2.Zero;
    }

    protected override bool Setup()
    {
        if (!Resolve(ref scrollRect!))
            return false;

        interactable = new(scrollViewData.interactable, scrollRect.Interactable);
        horizontal = new(scrollViewData.horizontal, scrollRect.ScrollsHorizontally);
        vertical = new(scrollViewData.vertical, scrollRect.ScrollsVertically);
        normalizedVerticalPosition = new(scrollViewData.normalizedVerticalPosition, scrollRect.NormalisedPosition.Y);
        scrollRect.startedScrolling += OnStartedScrolling;
        RegisterForObservation(normalizedVerticalPosition, Scroll);
        return true;
    }

    protected override void Shutdown() => scrollRect.startedScrolling -= OnStartedScrolling;

    private void OnStartedScrolling() => hasStartedScrolling = true;

    private void Scroll() => scrollRect.ScrollTo(LayoutAxis.Vertical, normalizedVerticalPosition.Value);
}
