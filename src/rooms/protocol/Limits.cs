using System.Text;

namespace Rooms.Protocol;

/// <summary>The sizes that both ends agree on. Lengths of text are in UTF-8 bytes.</summary>
public static class Limits
{
    public const int Players = 16;
    public const int NameBytes = 64;
    public const int KeyBytes = 32;
    public const int TextBytes = 128;
    public const int MapEntries = 32;

    /// <summary>Properties of one room or player, and values in one event or one view's start data.</summary>
    public const int Values = 16;

    /// <summary>Views of one player; the room may own as many again.</summary>
    public const int Views = 16;

    public const int MessageBytes = 6000;

    /// <summary>Names are shown and logged, so they hold no control characters.</summary>
    public static bool IsName(string? name) => Fits(name, NameBytes) && !name!.Any(char.IsControl);

    /// <summary>As much of a text as makes a valid name.</summary>
    public static string ToName(string text)
    {
        var bytes = 0;
        return string.Concat(text.EnumerateRunes()
            .Where(rune => !Rune.IsControl(rune))
            .TakeWhile(rune => (bytes += rune.Utf8SequenceLength) <= NameBytes));
    }

    internal static bool Fits(string? text, int bytes) => text is not null && Encoding.UTF8.GetByteCount(text) <= bytes;

    internal static bool IsValue(object? value) => value switch
    {
        null or bool or int or double => true,
        string text => Fits(text, TextBytes),
        IReadOnlyDictionary<int, int> map => map.Count <= MapEntries,
        _ => false,
    };

    internal static bool AreValues(object?[]? values) => values is { Length: <= Values } && values.All(IsValue);
}
