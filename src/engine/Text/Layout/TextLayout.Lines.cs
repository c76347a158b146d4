using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class TextLayout
{
    // A box made from a text's preferred size must hold it, whatever the rounding on the way.
    private const float Tolerance = 0.01f;
    private const int MostHalvings = 16;

    private readonly List<Line> lines = [];
    private Character? ellipsis;
    private bool splitsWord;

    /// <summary>The lines of the last measurement, or those that the last arrangement shows.</summary>
    public int LineCount => lines.Count;

    private Span<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The room that the text takes at a font size, when wrapped to a width. An empty text is one line high.</summary>
    public Vector2 Measure(float fontSize, float wrapWidth = float.PositiveInfinity)
    {
        lines.Clear();
        (ellipsis, splitsWord) = (null, false);
        foreach (ref var character in Characters)
            character.Size = character.Look.SizeAt(fontSize);

        var start = 0;
        do
            start = AddLine(start, EndOfLine(start, wrapWidth + Tolerance), fontSize);
        while (start < characters.Count);
        if (characters is [.., { Kind: Kind.LineEnd }])
            AddLine(start, start, fontSize);

        var width = 0f;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        return new Vector2(width, -lines[^1].Bottom);
    }

    /// <summary>How much of the string lies wholly inside a box: its length, tags and all, if everything does.</summary>
    public int CountVisible(float fontSize, Vector2 box, bool wraps)
    {
        Measure(fontSize, wraps ? box.X : float.PositiveInfinity);
        foreach (var line in lines)
        {
            if (-line.Bottom > box.Y + Tolerance)
                return SourceOf(line.Start);
            if (line.Width > box.X + Tolerance)
                return SourceOf(EndWithin(line, box.X));
        }

        return text.Length;
    }

    /// <summary>The largest size, to a quarter, at which the text fits with no word split; else the smallest.</summary>
    public float LargestSizeThatFits(float smallest, float largest, Vector2 box, bool wraps)
    {
        if (largest <= smallest || Fits(largest))
            return largest;

        for (var step = 0; step < MostHalvings && largest - smallest > 0.25f; step++)
        {
            var middle = (smallest + largest) / 2;
            (smallest, largest) = Fits(middle) ? (middle, largest) : (smallest, middle);
        }

        return smallest;

        bool Fits(float size) => CountVisible(size, box, wraps) == text.Length && !splitsWord;
    }

    /// <summary>Puts the lines in a box. The alignment runs from (0, 0), the bottom left, to (1, 1).</summary>
    public void Arrange(float fontSize, Rect box, Vector2 alignment, bool wraps, TextOverflow overflow = TextOverflow.Spill)
    {
        Measure(fontSize, wraps ? box.Width : float.PositiveInfinity);
        if (overflow != TextOverflow.Spill)
            Trim(box.Size, overflow == TextOverflow.Ellipsis);

        var height = -lines[^1].Bottom;
        var top = box.Y + height + (box.Height - height) * alignment.Y;
        foreach (ref var line in Lines)
            line.Origin = new Vector2(box.X + (box.Width - line.Width) * alignment.X, top + line.Origin.Y);
    }

    private int SourceOf(int character) => character < characters.Count ? characters[character].Source : text.Length;

    /// <summary>Places characters from the start of a line until it is full, and returns the first of the next.</summary>
    private int EndOfLine(int start, float width)
    {
        var all = Characters;
        var lastBreak = start;
        for (var i = start; i < all.Length; i++)
        {
            ref var character = ref all[i];
            character.X = i == start ? 0 : all[i - 1].Right + character.Gap * character.Size;
            if (character.Kind == Kind.LineEnd)
                return i + 1;
            if (i == start || character.Kind is Kind.Space or Kind.Mark)
                continue;

            if (MayBreakBetween(all[i - 1].Kind, character.Kind))
                lastBreak = i;
            if (character.Right > width)
            {
                splitsWord |= lastBreak == start;
                return lastBreak == start ? i : lastBreak;
            }
        }

        return all.Length;

        static bool MayBreakBetween(Kind before, Kind after) => before == Kind.Space
            || after != Kind.BreaksAfter && (before is Kind.BreaksAfter or Kind.Ideograph || after == Kind.Ideograph);
    }

    private int AddLine(int start, int end, float fontSize)
    {
        var size = start == end ? fontSize : 0;
        foreach (ref var character in Characters[start..end])
        {
            // A line break sets the height only of a line that has nothing else.
            if (character.Kind != Kind.LineEnd || size == 0)
                size = MathF.Max(size, character.Size);
        }

        var font = format.Font.Usual.Main;
        var (ascent, descent) = (font.Ascent * size, font.Descent * size);
        var baseline = lines is [.., var above] ? above.Origin.Y - (above.Descent + ascent) * format.LineSpacing : -ascent;
        lines.Add(new Line(start, end, WidthOf(start, end), new Vector2(0, baseline), ascent, descent));
        return end;
    }

    private float WidthOf(int start, int end)
    {
        while (end > start && characters[end - 1].IsBlank)
            end--;
        return end > start ? characters[end - 1].Right : 0;
    }

    private int EndWithin(in Line line, float width)
    {
        var end = line.End;
        while (end > line.Start && (characters[end - 1].IsBlank || characters[end - 1].Right > width + Tolerance))
            end--;
        return end;
    }

    private void Trim(Vector2 box, bool marksCut)
    {
        var kept = 1;
        while (kept < lines.Count && lines[kept - 1].Width <= box.X + Tolerance && -lines[kept].Bottom <= box.Y + Tolerance)
            kept++;
        lines.RemoveRange(kept, lines.Count - kept);

        ref var last = ref Lines[^1];
        if (last.End == 0 || last.End == characters.Count && last.Width <= box.X + Tolerance)
            return;

        var mark = characters[last.End - 1];
        mark.Glyph = TypefaceOf(mark.Look)['…'];
        (mark.Kind, mark.Advance) = (Kind.Letter, marksCut ? mark.Glyph.Advance : 0);
        last.End = EndWithin(last, box.X - mark.Advance * mark.Size);
        mark.X = WidthOf(last.Start, last.End);
        (last.Width, ellipsis) = (mark.Right, marksCut ? mark : null);
    }

    /// <summary>The origin is where the baseline begins; until it is arranged, measured from the text's top left.</summary>
    private record struct Line(int Start, int End, float Width, Vector2 Origin, float Ascent, float Descent)
    {
        public readonly float Bottom => Origin.Y - Descent;
    }
}
