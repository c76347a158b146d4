/*
 * Derives spacing, and in one class padding, from unscaled stored values on each horizontal
 * measuring pass, so that they follow a reference rectangle. Measure multiplies them by Scale and
 * overwrites the inherited Spacing and Padding before it hands over to the base class. A value
 * assigned directly to those is therefore lost at the next horizontal pass.
 */
namespace Vantorel.Ui;

/// <summary>A line of children whose spacing follows a reference rectangle.</summary>
public abstract class ScaledLineGroup : LinearGroup
{
    [Stored] public RectTransform? referenceTransform;
    [Stored] public Mode mode;
    [Stored] public float targetSize;
    [Stored] public float unscaledSpacing;

    public enum Mode { Unscaled = Dimensions.None, Width = Dimensions.Width, Height = Dimensions.Height }

    public float Scale => ReferenceScale.Of(referenceTransform, (Dimensions)mode, targetSize);

    public override void Measure(LayoutAxis axis)
    {
        // A column gets its spacing here too, so a vertical pass with no horizontal one before it
        // would keep the old value.
        if (axis == LayoutAxis.Horizontal)
            Spacing = unscaledSpacing * Scale;
        base.Measure(axis);
    }
}

/// <summary>A row whose spacing follows a reference rectangle.</summary>
public sealed class ScaledHorizontalLayoutGroup : ScaledLineGroup
{
    protected override LayoutAxis LineAxis => LayoutAxis.Horizontal;
}

/// <summary>A column whose spacing follows a reference rectangle.</summary>
public sealed class ScaledVerticalLayoutGroup : ScaledLineGroup
{
    protected override LayoutAxis LineAxis => LayoutAxis.Vertical;
}

/// <summary>A <see cref="VantorelLayoutGroup"/> whose spacing and padding follow a reference rectangle.</summary>
public sealed class ScaledVantorelLayoutGroup : VantorelLayoutGroup
{
    [Stored] public float unscaledSpacing;
    [Stored] public Insets unscaledPadding;
    [Stored] public ScaleMode scaleMode;
    [Stored] public RectTransform? referenceTransform;
    [Stored] public float targetSize;

    public enum ScaleMode { Unscaled = Dimensions.None, Width = Dimensions.Width, Height = Dimensions.Height }

    public float Scale => ReferenceScale.Of(referenceTransform, (Dimensions)scaleMode, targetSize);

    public override void Measure(LayoutAxis axis)
    {
        if (axis == LayoutAxis.Horizontal)
        {
            var (left, top, right, bottom) = unscaledPadding * Scale;
            // Only padding is rounded, with halves going to the even number: at a scale of 0.5, a
            // padding of 5 becomes 2.5 and then 2, while a spacing of 5 stays 2.5.
            Padding = new Insets(MathF.Round(left), MathF.Round(top), MathF.Round(right), MathF.Round(bottom));
            Spacing = unscaledSpacing * Scale;
        }

        base.Measure(axis);
    }
}
