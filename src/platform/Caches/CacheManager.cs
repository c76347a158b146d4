using System.Text;
using Vantorel.Io;
using Vantorel.Io.Path;

namespace Vantorel.Cache;

/// <summary>Keeps downloads as files named after their URLs, and lets one party at a time work on each.</summary>
public sealed partial class CacheManager : Manager
{
    private readonly Dictionary<SystemPath, FilePath> activeFilePathMap = [];
    private FileManager fileManager = null!;

    /// <summary>The hold on one cache file. End it exactly once: every other request for the file waits until then.</summary>
    public interface IFilePath : IDisposable
    {
        bool Exists { get; }

        SystemPath Path { get; }

        /// <summary>Writes the file and, however that ends, releases it before <paramref name="operation"/> hears.</summary>
        void WriteAndDispose(byte[] data, IAsynchronousOperation? operation);
    }

    public static string GetFilename(string url, string? extension) =>
        string.IsNullOrEmpty(extension) ? CacheUrl.GetId(url) : $"{CacheUrl.GetId(url)}.{extension}";

    public static SystemPath GetPath(string folder, string url, string? extension) =>
        InFolder(folder, GetFilename(url, extension));

    /// <summary>Asks for the hold on a URL's file.</summary>
    /// <returns>Null when the callback has already run; otherwise a handle that gives up the wait.</returns>
    public IHandle? GetPath(string folder, string url, Action<IFilePath> onComplete, string? extension = null) =>
        Request(GetPath(folder, url, extension), onComplete);

    /// <summary>Copies the text assets under a content path into a cache folder, leaving existing files as they are.</summary>
    public void ExtractAssets(string folder, string assetPath)
    {
        foreach (var asset in ContentLibrary.Main.LoadAllTexts(assetPath))
        {
            Request(InFolder(folder, asset.Name), file =>
            {
                if (file.Exists)
                    file.Dispose();
                else
                    file.WriteAndDispose(Encoding.UTF8.GetBytes(asset.Text), null);
            });
        }
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        fileManager = Initialiser.AcquireManager<FileManager>();
    }

    protected override void OnShutdown()
    {
        // A cancelled write releases its holder, which changes the map.
        foreach (var holder in activeFilePathMap.Values.ToArray())
            holder.CancelWrite();
        base.OnShutdown();
    }

    private static SystemPath InFolder(string folder, string filename) =>
        new(System.IO.Path.Join(SystemPath.PersistentDataPath.pathString, folder, filename));

    private GetPathHandle? Request(SystemPath path, Action<IFilePath> action)
    {
        var request = new FilePath(this, path, action);
        if (activeFilePathMap.TryGetValue(path, out var holder))
        {
            request.WaitBehind(holder);
            return new GetPathHandle(request);
        }

        request.Activate();
        return null;
    }
}
