namespace Engine;

/// <summary>A text on a canvas with the four classic styles, whose best fit is a whole size.</summary>
public class PlainText : TextGraphic
{
    [Stored] private FontStyle style;

    public FontStyle Style
    {
        get => style;
        set => ChangeAll(ref style, value);
    }

    public override float FittedFontSize => AutoSize ? MathF.Floor(base.FittedFontSize) : FontSize;

    /// <summary>How much of the string lies inside the rectangle: its length if all does.</summary>
    public int VisibleCharacterCount => Shape().CountVisible(FittedFontSize, Box.Size, Wraps);

    private protected override TextStyles Styles => (TextStyles)style;
}
