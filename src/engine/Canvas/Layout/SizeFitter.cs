namespace Engine;

/// <summary>Which of its wanted sizes a <see cref="SizeFitter"/> gives a rectangle.</summary>
public enum SizeFit { None, Min, Preferred }

/// <summary>Sizes its rectangle to what the layout elements on its object ask for.</summary>
public sealed class SizeFitter : LayoutComponent, ILayoutController
{
    [Stored] private SizeFit width;
    [Stored] private SizeFit height;

    public SizeFit Width
    {
        get => width;
        set => ChangeLayout(ref width, value);
    }

    public SizeFit Height
    {
        get => height;
        set => ChangeLayout(ref height, value);
    }

    public void Arrange(LayoutAxis axis)
    {
        var fit = axis == LayoutAxis.Horizontal ? width : height;
        if (fit == SizeFit.None)
            return;

        var sizes = AutoLayout.SizesOf(RectTransform, axis);
        RectTransform.SetLength(axis, fit == SizeFit.Min ? sizes.Min : sizes.Preferred);
    }
}
