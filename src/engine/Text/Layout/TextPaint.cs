namespace Engine;

/// <summary>A border round the letters. Its width is in ems, and with a shadow's softness at most 0.16.</summary>
public readonly record struct TextOutline(Colour Colour, float Width = 0.08f);

/// <summary>A copy of the letters and their outline, behind them. Its offset and its softness are in ems.</summary>
public readonly record struct TextShadow(Colour Colour, float X = 0, float Y = -0.07f, float Softness = 0);

/// <summary>How arranged text is coloured. The colour's alpha also fades the outline and the shadow.</summary>
public readonly record struct TextPaint(Colour Colour, TextOutline Outline = default, TextShadow Shadow = default);
