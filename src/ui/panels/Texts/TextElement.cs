using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Ui;

/// <summary>A plain text that picks a font from a group, and a size from its range, so that it fits its rectangle.</summary>
public class TextElement : PlainText, IDebugLogType
{
    [Stored] private FontGroup? bestFitFontGroup;

    private TextLayout? cachedTextGeneratorForBestFit;
    private Font? initialFont;
    private float initialFontSize;

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            if ((value ?? "") == base.Text)
                return;

            if (EnsureInitialised())
                RefreshBestFit(value ?? "");
            base.Text = value;
        }
    }

    /// <summary>Measures in the authored font and size, so that the fit does not feed back into the layout.</summary>
    public override Vector2 PreferredSize(float width) =>
        initialFont is null ? base.PreferredSize(width) : SizeIn(initialFont, initialFontSize, width);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (EnsureInitialised())
            RefreshBestFit(Text);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        cachedTextGeneratorForBestFit = null;
    }

    protected override void OnSizeChanged()
    {
        base.OnSizeChanged();
        Refit();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        Refit();
    }

    protected override void OnCanvasChanged()
    {
        base.OnCanvasChanged();
        Refit();
    }

    /// <summary>Captures the authored look the first time, and tells whether that had been done before.</summary>
    private bool EnsureInitialised()
    {
        if (initialFont is not null)
            return true;

        (initialFont, initialFontSize) = (Font, FontSize);

        // An unset maximum follows the font size, and would sink with every fit.
        if (bestFitFontGroup is not null)
            MaxFontSize = MathF.Truncate(MaxFontSize);
        RefreshBestFit(Text);
        return false;
    }

    private void Refit()
    {
        if (IsRunning && initialFont is not null)
            RefreshBestFit(Text);
    }

    private void RefreshBestFit(string text)
    {
        if (bestFitFontGroup is not { } group)
            return;

        var font = Box is { Width: > 0, Height: > 0 }
            ? group.fonts.FirstOrDefault(candidate => !Fits(text, candidate, candidate.NativeSize)) ?? group.largestFont
            : null;
        if (font is not null && LargestFittingSize(text, font) is > 0 and var size)
            (Font, FontSize) = (font, size);
        else
            Font = group.GetBestFontForSize(FontSize);
        MarkAllDirty();
    }

    /// <summary>One less than the minimum when no size fits.</summary>
    private int LargestFittingSize(string text, Font font)
    {
        var (min, max) = ((int)MinFontSize, (int)MaxFontSize);
        while (min <= max)
        {
            var middle = (min + max) / 2;
            (min, max) = Fits(text, font, middle) ? (middle + 1, max) : (min, middle - 1);
        }

        return min - 1;
    }

    private bool Fits(string text, Font font, int size)
    {
        cachedTextGeneratorForBestFit ??= new TextLayout(text.Length);
        cachedTextGeneratorForBestFit.SetText(text, Format with { Font = font });
        return cachedTextGeneratorForBestFit.CountVisible(size, Box.Size, Wraps) == text.Length;
    }
}
