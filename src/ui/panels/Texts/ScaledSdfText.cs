namespace Vantorel.Ui;

/// <summary>A distance-field text whose size, or range of sizes, follows a reference rectangle as its mesh is built.</summary>
public sealed class ScaledSdfText : VantorelSdfText
{
    [Stored] public RectTransform? referenceTransform;
    [Stored] public Mode mode;
    [Stored] public float targetSize;
    [Stored] public float targetFontSize;
    [Stored] public float targetFontMinimumSize;
    [Stored] public float targetFontMaximumSize;

    /// <summary>Which length of the reference is followed.</summary>
    public enum Mode { Unscaled = Dimensions.None, Width = Dimensions.Width, Height = Dimensions.Height }

    public float Scale => ReferenceScale.Of(referenceTransform, (Dimensions)mode, targetSize);

    protected override void OnAfterLoad()
    {
        base.OnAfterLoad();
        if (targetFontSize == 0)
            targetFontSize = FontSize;
        if (targetFontMinimumSize == 0)
            targetFontMinimumSize = MinFontSize;
        if (targetFontMaximumSize == 0)
            targetFontMaximumSize = MaxFontSize;
    }

    protected override void UpdateGeometry()
    {
        if (AutoSize)
            (MinFontSize, MaxFontSize) = (MathF.Round(targetFontMinimumSize * Scale), MathF.Round(targetFontMaximumSize * Scale));
        else
            FontSize = targetFontSize * Scale;
        base.UpdateGeometry();
    }
}
