namespace Vantorel.Ui;

/// <summary>A plain text whose size follows a reference rectangle whenever its layout measures it.</summary>
public sealed class ScaledText : PlainText
{
    [Stored] public RectTransform? referenceTransform;
    [Stored] public Mode mode;
    [Stored] public float targetSize;
    [Stored] public int targetFontSize;

    /// <summary>Which length of the reference is followed.</summary>
    public enum Mode { Unscaled = Dimensions.None, Width = Dimensions.Width, Height = Dimensions.Height }

    public float Scale => ReferenceScale.Of(referenceTransform, (Dimensions)mode, targetSize);

    public override void Measure(LayoutAxis axis) => FontSize = MathF.Truncate(targetFontSize * Scale);
}
