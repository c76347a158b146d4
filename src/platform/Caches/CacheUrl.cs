using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantorel.Cache;

/// <summary>
/// Names the local copy of a remote file. A downloader writes <see cref="DownloadPath"/>, then marks it complete.
/// </summary>
/// <remarks>The paths exist only for a cache URL that is <see cref="Valid"/>.</remarks>
public sealed partial class CacheUrl
{
    private readonly Uri? uri;

    public CacheUrl()
    {
    }

    public CacheUrl(string? url) : this(url, "Internal", GetId(url ?? ""))
    {
    }

    public CacheUrl(string? url, string category, string id)
    {
        if (string.IsNullOrEmpty(url))
            return;
        if (!AlphaNumeric.IsMatch(category ?? "") || !AlphaNumeric.IsMatch(id ?? ""))
            throw new ArgumentException("Parameters 'category' and 'id' must be alpha-numeric strings");

        (uri, Category, Id) = (new Uri(url, UriKind.Absolute), category!, id!);
    }

    public string Category { get; } = "";

    public string Id { get; } = "";

    public bool Empty => uri is null;

    public string Url => uri?.AbsoluteUri ?? "";

    /// <summary>With its dot; empty when the URL's path has none.</summary>
    public string Extension => System.IO.Path.GetExtension(uri?.LocalPath ?? "");

    public string Path =>
        System.IO.Path.Combine(Device.Facts.PersistentDataFolder, "Vantorel", "CacheUrl", Category, Id) + Extension;

    public string DownloadPath => $"{Path}.dl";

    public string FileUrl => new Uri(Path).AbsoluteUri;

    public bool Complete => File.Exists(Path);

    public bool Incomplete => File.Exists(DownloadPath);

    [GeneratedRegex(@"^[a-zA-Z0-9]+\z")]
    private static partial Regex AlphaNumeric { get; }

    /// <summary>The URL's digest as 32 upper-case hexadecimal digits. Characters outside ASCII all count as "?".</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The digest names stored files and protects nothing.")]
    public static string GetId(string url) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(url)));

    public static bool Valid([NotNullWhen(true)] CacheUrl? cacheUrl) => cacheUrl is { Empty: false };

    /// <summary>Makes the partial download, if there is one, the final file. False when that fails.</summary>
    public bool MarkComplete() => TryOnPartialFile(() => File.Move(DownloadPath, Path));

    /// <summary>Deletes the partial download, if there is one. False when that fails.</summary>
    public bool ClearIncomplete() => TryOnPartialFile(() => File.Delete(DownloadPath));

    private bool TryOnPartialFile(Action change)
    {
        try
        {
            if (Incomplete)
                change();
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
