namespace Engine;

/// <summary>How heavy a font's strokes are. A family that lacks a weight gives its nearest.</summary>
public enum FontWeight { Light, Regular, Medium, Bold }

/// <summary>One of the system's fonts. Characters that it lacks, or all if it is missing, come from the usual families.</summary>
public sealed class Font : DataAsset
{
    /// <summary>What a text without a font is drawn in.</summary>
    public static Font Default { get; } = new() { Name = "Default" };

    /// <summary>The name of the family's files, without the weight: "DejaVuSans".</summary>
    [Stored]
    public string Family { get; init; } = SystemFonts.HouseFamily;

    [Stored]
    public FontWeight Weight { get; init; } = FontWeight.Medium;

    /// <summary>The size that the font is meant for, by which a group of fonts is ordered. It draws well at any.</summary>
    [Stored]
    public int NativeSize { get; init; } = 32;

    internal Typeface Usual => field ??= Typeface.Of(Family, Weight);

    internal Typeface Bold => field ??= Typeface.Of(Family, FontWeight.Bold);

    /// <summary>For hosts: finds the fonts and has the glyph code compiled on another thread, while the window opens.</summary>
    public static void WarmUp() => Task.Run(SystemFonts.Rehearse);
}
