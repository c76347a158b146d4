/*
 * Turns a family name and a weight into an open font file. The font folders are listed once, when
 * the class is first used, into PathsByName, which maps a file name without its extension to its
 * path. Open tries a few names in that map and keeps each result in Opened. That dictionary has no
 * lock, so Open belongs on one thread at a time, while Rehearse opens its own file and leaves it
 * alone.
 */
namespace Engine;

/// <summary>Finds the machine's font files by name, and opens each once.</summary>
internal static class SystemFonts
{
    public const string HouseFamily = "Quicksand";

    /// <summary>By preference: ours, the platforms' own sans, then what they have for symbols and East Asia.</summary>
    public static readonly string[] UsualFamilies =
    [
        HouseFamily, "DejaVuSans", "segoeui", "Arial", "Helvetica", "NotoSans", "LiberationSans",
        "seguisym", "Apple Symbols", "DroidSansFallbackFull", "msyh", "malgun", "Arial Unicode",
    ];

    private static readonly Dictionary<string, string> PathsByName = FindFiles();
    /// <summary>
    /// Keeps null results as well, so a file that failed to open is not tried again.
    /// </summary>
    private static readonly Dictionary<string, FontFile?> Opened = [];

    public static FontFile? Open(string family, FontWeight weight)
    {
        foreach (var ending in Endings(weight))
        {
            if (!PathsByName.TryGetValue(family + ending, out var path))
                continue;
            if (!Opened.TryGetValue(path, out var file))
                Opened[path] = file = FontFile.Open(path);
            if (file is not null)
                return file;
        }

        return null;
    }

    /// <summary>Measures and draws glyphs of a file that is then thrown away, so any thread may call this.</summary>
    public static void Rehearse()
    {
        if (PathsByName.TryGetValue($"{HouseFamily}-Bold", out var path) && FontFile.Open(path) is { } file
            && file.Find('a') is { } glyph)
        {
            glyph.KerningBefore(glyph);
            GlyphAtlas.Draw([glyph, glyph]);
        }
    }

    /// <summary>
    /// The first ending that yields a file wins, so a bold "Arial" is sought as "Arial-Bold",
    /// "Arial Bold", "Arialbd" and "Arialb" before a regular file will do.
    /// </summary>
    private static string[] Endings(FontWeight weight) => weight switch
    {
        FontWeight.Light => ["-Light", "-Regular", ""],
        FontWeight.Medium => ["-Medium", "-Regular", ""],
        FontWeight.Bold => ["-Bold", " Bold", "bd", "b", "-Regular", ""],
        _ => ["-Regular", ""],
    };

    private static Dictionary<string, string> FindFiles()
    {
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Combine(userData, "fonts"),
            Path.Combine(userData, "Microsoft", "Windows", "Fonts"), "/usr/local/share/fonts", "/usr/share/fonts",
            "/Library/Fonts", "/System/Library/Fonts",
        ];

        var search = new EnumerationOptions { RecurseSubdirectories = true, MatchCasing = MatchCasing.CaseInsensitive };
        var paths = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // A special folder that the system lacks comes back as an empty string, and the paths
        // combined from it would be relative to the working directory; the root check drops them.
        foreach (var folder in folders.Where(folder => Path.IsPathRooted(folder) && Directory.Exists(folder)))
        {
            // Takes .ttf and .ttc alike. Of two files with the same name the first found stays, so
            // earlier folders win.
            foreach (var path in Directory.EnumerateFiles(folder, "*.tt?", search))
                paths.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        }

        return paths;
    }
}
