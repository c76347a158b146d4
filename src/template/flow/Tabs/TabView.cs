namespace Template;

/// <summary>A row of tabs over one background. The selected tab is drawn in front of it at rest; the others slide back.</summary>
/// <remarks>The background and the tabs are children of the view's own object, whose sibling order draws them.</remarks>
public sealed partial class TabView : Component
{
    private const float SlideDuration = 0.25f;

    [Stored] private RectTransform? background;
    [Stored] private RectTransform[] tabs = [];

    /// <summary>Where a tab that is not selected sits, from its place at rest.</summary>
    [Stored] private Vector2 inactiveOffet;

    /// <summary>Where the whole bar goes when it is minimised.</summary>
    [Stored] private Vector2 minimisedOffset;

    private readonly List<Tab> tabList = [];
    private Vector2 position;
    private bool minimised;
    private Routine? minimiseCoroutine;
    private int lastIndex;
    private int current = -1;

    /// <summary>Another tab, or none (-1), has been selected.</summary>
    public event Action<int>? CurrentHasChanged;

    public RectTransform RectTransform => (RectTransform)Transform;

    public int Count => tabList.Count;

    /// <summary>The tabs that are shown. Setting it shows the first so many and hides the rest.</summary>
    public int EnabledCount
    {
        get
        {
            var enabled = 0;
            foreach (var tab in tabList)
                enabled += tab.RectTransform.SceneObject.IsActive ? 1 : 0;
            return enabled;
        }
        set
        {
            for (var i = 0; i < tabList.Count; i++)
                tabList[i].RectTransform.SceneObject.SetActive(i < value);
        }
    }

    /// <summary>The selected tab, or -1. Any number that names no tab selects none.</summary>
    public int Current
    {
        get => current;
        set
        {
            if (value < 0 || value >= Count)
                value = -1;
            if (value == current)
                return;

            current = value;
            if (value == -1)
                background?.SiblingIndex = 0;
            else
            {
                if (background is not null)
                    MoveToLast(background);
                MoveToLast(tabList[value].RectTransform);
            }

            PositionTabs();
            CurrentHasChanged?.Invoke(value);
        }
    }

    public bool Minimised
    {
        get => minimised;
        set
        {
            if (value == minimised)
                return;

            minimised = value;
            minimiseCoroutine?.Stop();
            var (from, to) = (position, position + minimisedOffset);
            minimiseCoroutine = value ? Slide(RectTransform, from, to) : Slide(RectTransform, to, from);
        }
    }

    /// <summary>The tab drawn in front, or null while the background is drawn first.</summary>
    public RectTransform? ActiveTab
    {
        get
        {
            var children = Transform.Children;
            if (children.Count == 0 || children[0] == background)
                return null;

            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (IndexOf(children[i]) >= 0)
                    return (RectTransform)children[i];
            }
            return null;
        }
    }

    /// <summary>Shows a count on the tab, if it has a badge.</summary>
    public void SetBadgeCount(int tabIndex, int count) => tabList[tabIndex].Badge?.Count = count;

    /// <summary>Puts the transform at the highest place that the background and the tabs held at the start.</summary>
    public void MoveToLast(RectTransform rectTransform) => rectTransform.SiblingIndex = lastIndex;

    protected override void OnCreate()
    {
        for (var i = 0; i < tabs.Length; i++)
            tabList.Add(new Tab(this, tabs[i], i));
    }

    protected override void OnStart()
    {
        position = RectTransform.AnchoredPosition;
        lastIndex = background?.SiblingIndex ?? 0;
        foreach (var tab in tabList)
            lastIndex = Math.Max(lastIndex, tab.RectTransform.SiblingIndex);
        current = ActiveTab is { } active ? IndexOf(active) : -1;
    }

    private int IndexOf(Transform transform) => tabList.FindIndex(tab => tab.RectTransform == transform);

    private void PositionTabs()
    {
        for (var i = 0; i < tabList.Count; i++)
            tabList[i].Move(i == current ? Vector2.Zero : inactiveOffet);
    }

    /// <summary>Eases the transform from one place to another over a quarter of a second, in unscaled time.</summary>
    private Routine Slide(RectTransform target, Vector2 from, Vector2 to)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var time = 0f; ; time += FrameClock.UnscaledDelta)
            {
                target.AnchoredPosition = Vector2.Lerp(from, to, Math.Min(1, time / SlideDuration));
                if (time >= SlideDuration)
                    yield break;
                yield return Wait.NextFrame;
            }
        }
    }
}
