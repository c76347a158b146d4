namespace Engine;

// These read the last arrangement. A caret is an index into the string.
public sealed partial class TextLayout
{
    /// <summary>Where a caret stands: a rectangle without width, as high as its line.</summary>
    public Rect CaretAt(int caret)
    {
        var index = 0;
        while (index < lines.Count - 1 && SourceOf(lines[index + 1].Start) <= caret)
            index++;
        return Cover(lines[index], caret, caret);
    }

    /// <summary>The caret nearest to a point.</summary>
    public int CaretNear(Vector2 point)
    {
        var index = 0;
        while (index < lines.Count - 1 && point.Y < lines[index].Bottom)
            index++;

        // The caret after a line's last character is the first of the next line.
        var line = lines[index];
        var (nearest, last) = (line.Start, index < lines.Count - 1 ? line.End - 1 : line.End);
        while (nearest < last && characters[nearest] is var next
            && (next.Kind == Kind.Mark || point.X - line.Origin.X > (next.X + next.Right) / 2))
            nearest++;
        return SourceOf(nearest);
    }

    /// <summary>What the text between two carets covers of a line; without width where it has no part in the line.</summary>
    public Rect Cover(int line, int from, int to) => Cover(lines[line], from, to);

    private Rect Cover(in Line line, int from, int to)
    {
        var left = OffsetOf(line, from);
        return new Rect(line.Origin.X + left, line.Bottom, OffsetOf(line, to) - left, line.Ascent + line.Descent);
    }

    private float OffsetOf(in Line line, int caret)
    {
        foreach (ref var character in Characters[line.Start..line.End])
        {
            if (character.Source >= caret)
                return character.X;
        }

        return line.End > line.Start ? characters[line.End - 1].Right : 0;
    }
}
