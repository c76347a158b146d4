/*
 * Turns changed content, finished drags and writes to ActivePage into a glide that OnUpdate
 * carries out. Requests are left in targetPage or refreshPages, and BeginUpdates starts the
 * updates if none are running. An update first rebuilds the page list if asked, then moves the
 * view until it arrives or a drag interrupts it. OnCreate has to come first, since BeginUpdates
 * refuses until it has run.
 */
using Vantorel.Execution;

namespace Vantorel.Ui;

/// <summary>Treats the active children of a scroll view's content as pages, and settles the view on one of them.</summary>
/// <remarks>It never clears <see cref="ScrollViewGlider.Finished"/> or <see cref="ScrollViewGlider.Cancelled"/>.</remarks>
public sealed class ScrollViewPageSnap : ScrollViewGlider
{
    /// <summary>
    /// Compared with a squared distance, so it allows 0.001 of the normalised range. GlideTowards
    /// prefers one over the squared content height where that is larger: at 500 units the tolerance
    /// is 0.002.
    /// </summary>
    private const float PositionDifferenceEpsilon = 0.000001f;

    /// <summary>A release faster than this many viewports a second turns one page.</summary>
    [Stored] public float jogVelocityThreshold = 0.5f;

    private readonly List<Page> pageList = [];
    /// <summary>
    /// Stored unclamped by ActivePage, so a page asked for before the list is built still counts
    /// afterwards.
    /// </summary>
    private int targetPage;
    private bool refreshPages;

    /// <inheritdoc cref="ScrollRect.draggingOverLimit"/>
    public event Action<Vector2, Vector2, bool>? draggingOverLimit;

    public int PageCount => pageList.Count;

    /// <summary>The page that the view rests on or glides to. A write is ignored during a drag.</summary>
    public int ActivePage
    {
        get => ClampToPages(targetPage);
        set
        {
            if (scrollRect.Dragging)
                return;

            targetPage = value;
            BeginUpdates();
        }
    }

    /// <summary>The first page of the highest priority above 0; without one, the first page.</summary>
    public int PriorityPage
    {
        get
        {
            var (best, highest) = (0, 0);
            for (var i = 0; i < PageCount; i++)
            {
                if (pageList[i].Priority > highest)
                    (best, highest) = (i, pageList[i].Priority);
            }

            return best;
        }
    }

    public bool Interactable
    {
        get => scrollRect.Interactable;
        set => scrollRect.Interactable = value;
    }

    public override UpdateState OnUpdate()
    {
        if (refreshPages)
            RebuildPages();

        Cancelled |= scrollRect.Dragging;
        // With fewer than two pages the update ends without a glide, and Finished is left as it
        // was.
        if (scrollRect.Dragging || PageCount < 2)
            return UpdateState.Finished;

        // The page's top left goes to the viewport's.
        var page = pageList[ActivePage].Transform;
        // PositionShowing takes a lower left point, so the viewport's height is subtracted from
        // the page's top: a top at -100 in a viewport 400 high gives -500.
        var corner = page.LocalPosition.XY + new Vector2(page.Rect.X, page.Rect.YMax - scrollRect.Viewport.Rect.Height);
        var goal = PositionShowing(corner);
        if (!GlideTowards(goal, PositionDifferenceEpsilon))
            return UpdateState.Updating;

        scrollRect.NormalisedPosition = goal;
        Finished = true;
        return UpdateState.Finished;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        scrollRect.ContentSizeHasChanged += OnContentChanged;
        scrollRect.draggingChanged += OnDraggingChanged;
        scrollRect.draggingOverLimit += OnDraggingOverLimit;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshPages();
    }

    protected override void OnDestroy()
    {
        scrollRect.ContentSizeHasChanged -= OnContentChanged;
        scrollRect.draggingChanged -= OnDraggingChanged;
        scrollRect.draggingOverLimit -= OnDraggingOverLimit;
        base.OnDestroy();
    }

    private void OnContentChanged(Vector3 size) => RefreshPages();

    private void OnDraggingOverLimit(Vector2 limit, Vector2 velocity, bool held) => draggingOverLimit?.Invoke(limit, velocity, held);

    /// <summary>
    /// ScrollRect changes Dragging before it raises the event, so ActivePage accepts the write
    /// below.
    /// </summary>
    private void OnDraggingChanged(bool dragging)
    {
        if (dragging)
            return;

        var velocity = scrollRect.ScaledVelocity;
        // Content that moves left or up brings later pages, hence the negated X. With the default
        // threshold, (-0.8, 0.1) has a squared speed of 0.65, above 0.25, and turns one page
        // forward.
        var onwards = MathF.Abs(velocity.X) > MathF.Abs(velocity.Y) ? -velocity.X : velocity.Y;
        var jog = velocity.LengthSquared() > jogVelocityThreshold * jogVelocityThreshold ? (onwards > 0 ? 1 : -1) : 0;
        ActivePage = ClampToPages(FindClosestPage() + jog);
    }

    private void RefreshPages()
    {
        // Several changes before the next update cost one rebuild, and the glide then realigns the
        // view with the active page.
        refreshPages = true;
        BeginUpdates();
    }

    private void RebuildPages()
    {
        refreshPages = false;
        pageList.Clear();
        foreach (var child in (scrollRect.Content ?? content).ChildSpan)
        {
            if (child is RectTransform { SceneObject.IsActiveInHierarchy: true } page)
                pageList.Add(new Page(page, page.GetComponent<ScrollViewPagePriority>()));
        }
    }

    /// <summary>
    /// The inner Max gives page 0 for an empty list, where Math.Clamp would throw on an upper bound
    /// of -1.
    /// </summary>
    private int ClampToPages(int page) => Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    /// <summary>
    /// Compares squared diagonals of the visible parts: 300 by 400 gives 250000 and beats 100 by
    /// 400 with 170000. Ties keep the earlier page; with none visible the result is 0.
    /// </summary>
    private int FindClosestPage()
    {
        var (closest, largest) = (0, 0f);
        for (var i = 0; i < PageCount; i++)
        {
            var shown = scrollRect.GetContentRectangle(pageList[i].Transform).Intersect(scrollRect.Viewport.Rect);
            if (shown is { Width: > 0, Height: > 0 } && shown.Size.LengthSquared() > largest)
                (closest, largest) = (i, shown.Size.LengthSquared());
        }

        return closest;
    }

    private readonly record struct Page(RectTransform Transform, ScrollViewPagePriority? PagePriority)
    {
        public int Priority => PagePriority?.priority ?? 0;
    }
}

/// <summary>Marks a page as one that its page snap should recommend.</summary>
public sealed class ScrollViewPagePriority : EngineBehaviour
{
    [Stored] public int priority;
}
