namespace Vantorel.Ui;

/// <summary>The scale of the texts and layouts that grow with a reference rectangle.</summary>
internal static class ReferenceScale
{
    /// <summary>The reference's width or height over its designed length; 1 where any of the three is missing.</summary>
    public static float Of(RectTransform? reference, Dimensions dimension, float targetSize) => (reference, dimension) switch
    {
        ({ IsAlive: true }, Dimensions.Width) when targetSize != 0 => reference.Rect.Width / targetSize,
        ({ IsAlive: true }, Dimensions.Height) when targetSize != 0 => reference.Rect.Height / targetSize,
        _ => 1,
    };
}
