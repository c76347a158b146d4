using System.IO.Compression;
using System.Security.Cryptography;

namespace Vantorel.AssetManagement;

/// <summary>A zip archive of content files, which load under the same rules as the shipped ones.</summary>
public sealed class AssetBundle : IContentSource
{
    private readonly Dictionary<string, string> texts = [];

    /// <exception cref="InvalidDataException">The bytes are no zip archive.</exception>
    public AssetBundle(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        foreach (var entry in zip.Entries.Where(entry => entry.Name != ""))
        {
            using var reader = new StreamReader(entry.Open());
            texts[entry.FullName] = reader.ReadToEnd();
        }
    }

    public IEnumerable<string> Paths => texts.Keys;

    /// <summary>What a manifest lists for an archive: the first half of its SHA-256, as 32 hexadecimal digits.</summary>
    public static string HashOf(byte[] archive) => Convert.ToHexStringLower(SHA256.HashData(archive).AsSpan(0, 16));

    /// <summary>What vouches for the archive that holds the manifest: its CRC-32C.</summary>
    public static uint CrcOf(byte[] archive) => ~archive.Aggregate(uint.MaxValue, BitOperations.Crc32C);

    public string Read(string path) => texts[path];

    /// <summary>The full content name of the file whose path ends in a name, with any extension unless one is given.</summary>
    internal string? Find(string name, string? extension) => (
        from path in Paths
        let fullName = Path.ChangeExtension(path, null)
        where $"/{fullName}".EndsWith($"/{name}", StringComparison.OrdinalIgnoreCase)
        where extension is null || path.EndsWith($".{extension}", StringComparison.OrdinalIgnoreCase)
        select fullName).FirstOrDefault();
}
