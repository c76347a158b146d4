using System.Globalization;

namespace Engine;

/// <summary>A text being edited, with its selection, which runs from the anchor to the caret.</summary>
/// <remarks>The caret moves by what a reader sees as characters, so it splits off no surrogate and no accent.</remarks>
internal readonly record struct TextEdit(string Text, int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);

    public int End => Math.Max(Anchor, Caret);

    public bool HasSelection => Anchor != Caret;

    public string Selection => Text[Start..End];

    public static TextEdit AtEndOf(string text) => new(text, text.Length, text.Length);

    public TextEdit SelectAll() => new(Text, 0, Text.Length);

    public TextEdit MoveTo(int caret, bool selecting = false) => new(Text, selecting ? Anchor : caret, caret);

    /// <summary>Moves a character or a word. Without selecting, it leaves a selection by that end.</summary>
    public TextEdit Step(bool forwards, bool byWord, bool selecting) =>
        HasSelection && !selecting ? MoveTo(forwards ? End : Start) : MoveTo(Neighbour(forwards, byWord), selecting);

    /// <summary>Removes the selection, or without one the character or word beside the caret.</summary>
    public TextEdit Erase(bool forwards, bool byWord = false)
    {
        var span = HasSelection ? this : MoveTo(Neighbour(forwards, byWord), selecting: true);
        return new TextEdit(Text.Remove(span.Start, span.End - span.Start), span.Start, span.Start);
    }

    /// <summary>Replaces the selection by what the rules admit of a text; if that is nothing, the selection stays.</summary>
    public TextEdit Insert(string typed, InputRules rules)
    {
        var after = Text.AsSpan(End);
        var result = new char[Text.Length + 2 * typed.Length];
        Text.AsSpan(0, Start).CopyTo(result);
        var caret = Start;
        foreach (var rune in typed.EnumerateRunes())
            caret += rules.Admit(rune, result.AsSpan(0, caret), after)?.EncodeToUtf16(result.AsSpan(caret)) ?? 0;
        return caret == Start ? this : new TextEdit(string.Concat(result.AsSpan(0, caret), after), caret, caret);
    }

    private int Neighbour(bool forwards, bool byWord)
    {
        var (text, caret) = (Text, Caret);
        var stops = StringInfo.ParseCombiningCharacters(text).Where(index => !byWord || BeginsWord(index));
        return forwards ? stops.FirstOrDefault(index => index > caret, text.Length) : stops.LastOrDefault(index => index < caret);

        bool BeginsWord(int index) => index == 0 || char.IsWhiteSpace(text[index - 1]) && !char.IsWhiteSpace(text[index]);
    }
}
