namespace Vantorel.Ui;

/// <summary>The measure behind the images' automatic pixels per unit.</summary>
internal static class SpriteFit
{
    /// <summary>How many times too large a sprite is for a rectangle; null if it fits, or the rectangle has no area.</summary>
    public static float? ExcessOver(this Sprite sprite, Rect rect) =>
        rect is { Width: > 0, Height: > 0 }
        && MathF.Max(sprite.Size.X / rect.Width, sprite.Size.Y / rect.Height) is > 1 and var excess ? excess : null;
}
