namespace Vantorel.Ui;

/// <summary>Shows a dot for each page of a page snap, with the active one in a colour of its own.</summary>
public sealed class ScrollViewPageDots : EngineBehaviour
{
    [Stored] public ScrollViewPageSnap scrollView = null!;

    /// <summary>Hidden, and cloned beside itself.</summary>
    [Stored] public Image dot = null!;

    [Stored] public Colour activeColour = Colour.White;
    [Stored] public Colour inactiveColour = new(1, 1, 1, 0.4f);

    private readonly List<Image> dotList = [];

    public int DotCount => dotList.Count;

    protected override void OnCreate()
    {
        base.OnCreate();
        dot.SceneObject.SetActive(false);
    }

    protected override void OnStep()
    {
        while (DotCount < scrollView.PageCount)
        {
            var clone = dot.SceneObject.Instantiate(dot.Transform.Parent);
            clone.SetActive(true);
            dotList.Add(clone.RequireComponent<Image>());
        }

        while (DotCount > scrollView.PageCount)
        {
            dotList[^1].SceneObject.Destroy();
            dotList.RemoveAt(DotCount - 1);
        }

        var activePage = scrollView.ActivePage;
        for (var i = 0; i < DotCount; i++)
            dotList[i].Colour = i == activePage ? activeColour : inactiveColour;
    }
}
