using System.IO.Compression;
using System.Text;
using Vantorel;

namespace Template;

public sealed partial class TemplateSaveGameManager
{
    public const string ExportHeader = "---DiagnosticStart---";
    public const string ExportFooter = "---DiagnosticEnd---";

    private const int ExportLineLength = 60;

    /// <summary>What each byte of an export is replaced by. It hides the contents from a glance, and from nothing more.</summary>
    public static IReadOnlyList<byte> ExportTable => field ??= [.. Enumerable.Range(0, 256).Select(i => (byte)(i * 167 + 91))];

    /// <summary>The block that a crash report carries: the exception and the whole stored save game.</summary>
    public static string Export(Exception exception, string? marker)
    {
        var comment = $"An exception was thrown\nException:\n{exception}";
        if (!string.IsNullOrEmpty(marker))
            comment += $"\nMarker: {marker}";

        var contents = Device.Preferences.GetString(ContentsKey);
        var dictionary = SaveGameJson.Read(contents, out var error);
        if (dictionary is null)
            comment += $"\nDecode Exception:\n{error}\nContents:\n{contents}";
        return Export(dictionary ?? [], comment);
    }

    /// <summary>An <see cref="ExportContainer"/> as JSON, gzipped, substituted and framed as lines of base64.</summary>
    public static string Export(Dictionary<string, object?> dictionary, string comment)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.ASCII.GetBytes(SaveGameJson.WriteAscii(new ExportContainer(comment, dictionary))));

        var text = Convert.ToBase64String(Array.ConvertAll(packed.ToArray(), value => ExportTable[value]));
        var lines = text.Chunk(ExportLineLength).Select(line => new string(line));
        return $"{ExportHeader}\n{string.Join('\n', lines)}\n{ExportFooter}\n";
    }

    /// <summary>What an export holds.</summary>
    public sealed class ExportContainer(string comment, Dictionary<string, object?> dictionary)
    {
        public string Identifier = ApplicationHelper.BundleIdentifier;
        public string Version = ApplicationHelper.BundleVersion + ApplicationInfo.BuildNumberSuffix;
        public string Platform = ApplicationHelper.CurrentPlatform.ToString();
        public string Comment = comment;
        public Dictionary<string, object?> Dictionary = dictionary;
    }
}
