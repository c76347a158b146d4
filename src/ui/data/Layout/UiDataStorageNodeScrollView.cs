namespace Vantorel.Ui;

/// <summary>The position of a scroll view, and the ways in which it may be scrolled.</summary>
public sealed class UiDataStorageNodeScrollView : UiDataStorageNode
{
    [Stored] public bool resetNormalizedPosition;
    [Stored] public readonly FloatValue normalizedVerticalPosition = new();
    [Stored] public readonly BooleanValue interactable = new();
    [Stored] public readonly BooleanValue horizontal = new();
    [Stored] public readonly BooleanValue vertical = new();

    public event Action? startedScrolling;

    public void OnStartedScrolling() => startedScrolling?.Invoke();
}

/// <summary>How strongly a page asks to be the one that is shown.</summary>
public sealed class UiDataStorageNodeScrollViewPagePriority : UiDataStorageNode
{
    [Stored] public readonly IntegerValue priority = new();
    [Stored] public readonly IntegerValue modifier = new();
}
