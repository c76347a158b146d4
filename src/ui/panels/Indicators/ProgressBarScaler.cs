namespace Vantorel.Ui;

/// <summary>Marks a component that a populator drives in place of one of the engine's.</summary>
public interface ICustomUiComponent;

/// <summary>Gives a bar a share of its parent's length, from one of the parent's edges.</summary>
public sealed class ProgressBarScaler : EngineBehaviour, ICustomUiComponent
{
    [Stored] public RectEdge edge = RectEdge.Left;
    [Stored] public float progress;

    /// <summary>The share at a progress of 0.</summary>
    [Stored] public float minimumScale;

    /// <summary>The share at a progress of 1.</summary>
    [Stored] public float maximumScale = 1;

    private Insets insets;

    protected override void OnStart()
    {
        if (Transform is not RectTransform { Parent: RectTransform parent } bar)
            return;

        if (bar.Rect.Width == 0)
            bar.SetLength(LayoutAxis.Horizontal, 1);

        // Placing the bar changes its anchors, so what they say is taken now.
        var (near, far) = (parent.Rect.Size * bar.AnchorMin, parent.Rect.Size * (Vector2.One - bar.AnchorMax));
        insets = new Insets(near.X, far.Y, far.X, near.Y);
    }

    protected override void OnStep()
    {
        if (Transform is not RectTransform { Parent: RectTransform { Rect: var room } } bar)
        {
            IsEnabled = false;
            return;
        }

        var (inset, length) = edge switch
        {
            RectEdge.Left => (insets.Left, room.Width),
            RectEdge.Right => (insets.Right, room.Width),
            RectEdge.Top => (insets.Top, room.Height),
            RectEdge.Bottom => (insets.Bottom, room.Height),
            _ => throw new InvalidOperationException("Unsupported edge mode"),
        };
        bar.PlaceAgainst(edge, inset, length * Scalars.Lerp(minimumScale, maximumScale, progress));
    }
}
