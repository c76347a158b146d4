using Vantorel.Io.Path;

namespace Vantorel.Helper;

/// <summary>Turns local paths into addresses.</summary>
public static class FilenameHelper
{
    public static string GetFileUrl(SystemPath path) =>
        "file://" + string.Concat(path.Split().Where(piece => piece.Length > 0).Select(piece => "/" + Escape(piece)));

    // A drive such as "C:" is only recognised with its colon as it stands.
    private static string Escape(string piece) => piece is [_, ':'] ? piece : Uri.EscapeDataString(piece);
}
