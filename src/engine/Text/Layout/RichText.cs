using System.Globalization;

namespace Engine;

/// <summary>The tags of rich text: b, i, u, br, size, color, alpha, sprite and noparse. Any other is simply shown.</summary>
public static class RichText
{
    /// <summary>Wraps text from outside, such as a player's name, so that a rich text shows it as it stands.</summary>
    public static string Literal(string text) => text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);
}

/// <summary>The look that the tags so far give a character.</summary>
/// <param name="Style">The text's style and what the tags add.</param>
/// <param name="Scale">The part of its size that is a multiple of the text's.</param>
/// <param name="ExtraSize">The part of its size that is fixed.</param>
/// <param name="Colour">Null for the text's own.</param>
/// <param name="Alpha">Multiplies the colour's.</param>
internal readonly record struct CharacterLook(
    TextStyles Style, float Scale = 1, float ExtraSize = 0, Colour? Colour = null, float Alpha = 1)
{
    public float SizeAt(float textSize) => MathF.Max(0, textSize * Scale + ExtraSize);
}

/// <summary>Follows the tags through one string.</summary>
internal sealed class TagReader
{
    private const string EndOfLiteral = "</noparse>";
    private const int LongestTag = 32;

    private static readonly Dictionary<string, Colour>.AlternateLookup<ReadOnlySpan<char>> NamedColours =
        new Dictionary<string, Colour>(StringComparer.OrdinalIgnoreCase)
        {
            ["black"] = Colour.Black,
            ["white"] = Colour.White,
            ["red"] = new(1, 0, 0),
            ["green"] = new(0, 1, 0),
            ["blue"] = new(0, 0, 1),
            ["yellow"] = new(1, 1, 0),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly Stack<(float Scale, float Extra)> outerSizes = [];
    private readonly Stack<Colour?> outerColours = [];
    private TextFormat format;
    private bool isLiteral;

    public CharacterLook Look { get; private set; }

    public void Begin(in TextFormat textFormat)
    {
        (format, Look, isLiteral) = (textFormat, new CharacterLook(textFormat.Style), false);
        outerSizes.Clear();
        outerColours.Clear();
    }

    /// <summary>Obeys the tag that a text begins with, and returns its length; 0 if there is none.</summary>
    /// <param name="text">The rest of the string.</param>
    /// <param name="character">What the tag stands for, if anything.</param>
    public int Read(ReadOnlySpan<char> text, out char? character)
    {
        character = null;
        if (!format.IsRich || text[0] != '<')
            return 0;
        if (isLiteral)
        {
            isLiteral = !text.StartsWith(EndOfLiteral, StringComparison.OrdinalIgnoreCase);
            return isLiteral ? 0 : EndOfLiteral.Length;
        }

        var end = text[..Math.Min(text.Length, LongestTag)].IndexOf('>');
        if (end < 0)
            return 0;

        Span<char> tag = stackalloc char[end - 1];
        text[1..end].ToLowerInvariant(tag);
        var equals = tag.IndexOf('=');
        return (equals < 0 ? Obey(tag, ref character) : Obey(tag[..equals], tag[(equals + 1)..].Trim('"'), ref character))
            ? end + 1
            : 0;
    }

    private bool Obey(ReadOnlySpan<char> name, ref char? character)
    {
        switch (name)
        {
            case "b" or "i" or "u":
                Look = Look with { Style = Look.Style | StyleOf(name[0]) };
                return true;
            case "/b" or "/i" or "/u":
                Look = Look with { Style = Look.Style & ~StyleOf(name[1]) | format.Style };
                return true;
            case "/size":
                if (outerSizes.TryPop(out var size))
                    Look = Look with { Scale = size.Scale, ExtraSize = size.Extra };
                return true;
            case "/color":
                if (outerColours.TryPop(out var colour))
                    Look = Look with { Colour = colour };
                return true;
            case "br":
                character = '\n';
                return true;
            case "noparse":
                return isLiteral = true;
            default:
                return false;
        }

        static TextStyles StyleOf(char letter) =>
            letter switch { 'b' => TextStyles.Bold, 'i' => TextStyles.Italic, _ => TextStyles.Underline };
    }

    private bool Obey(ReadOnlySpan<char> name, ReadOnlySpan<char> value, ref char? character)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (name)
        {
            case "size" when float.TryParse(value.TrimEnd('%'), invariant, out var size) && float.IsFinite(size):
                outerSizes.Push((Look.Scale, Look.ExtraSize));
                Look = value is [.., '%']
                    ? Look with { Scale = size / 100, ExtraSize = 0 }
                    : Look with { Scale = value is ['+' or '-', ..] ? 1 : 0, ExtraSize = size };
                return true;
            case "color" when Colour.TryParse(value, out var colour) || NamedColours.TryGetValue(value, out colour):
                outerColours.Push(Look.Colour);
                Look = Look with { Colour = colour };
                return true;
            case "alpha" when value is ['#', _, _] && byte.TryParse(value[1..], NumberStyles.HexNumber, invariant, out var alpha):
                Look = Look with { Alpha = alpha / 255f };
                return true;
            case "sprite index" when int.TryParse(value, NumberStyles.None, invariant, out var index):
                character = index < format.Icons.Length ? format.Icons[index] : null;
                return true;
            default:
                return false;
        }
    }
}
