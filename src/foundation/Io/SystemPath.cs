namespace Vantorel.Io.Path;

/// <summary>An absolute, normalised location in the device's file system.</summary>
public sealed class SystemPath(string path) : BaseAbsolutePath<SystemPath>(path)
{
    public static SystemPath CurrentPath => field ??= new(Environment.CurrentDirectory);

    /// <summary>The read-only folder of the files that ship with the game.</summary>
    public static SystemPath DataPath => new(Device.Facts.ShippedDataFolder);

    public static SystemPath ProjectPath => DataPath.AppendRelativePath("..");

    /// <summary>The same as <see cref="DataPath"/>: nothing that ships is packed.</summary>
    public static SystemPath StreamingAssetsPath => DataPath;

    public static SystemPath TemporaryCachePath => GetPersistentDataPath("Temporary");

    /// <summary>Created if it is missing.</summary>
    public static SystemPath PersistentDataPath => Ensured(GetPersistentDataPath("Data"));

    /// <summary>Created if it is missing.</summary>
    public static SystemPath LogPath => Ensured(GetPersistentDataPath("Logs"));

    public static SystemPath GetPersistentDataPath(string category) =>
        new SystemPath(Device.Facts.PersistentDataFolder).AppendRelativePath(category);

    /// <summary>Resolves a relative path against the current directory.</summary>
    public static SystemPath CreateFullPath(BaseRelativePath relativePath) => new(relativePath.pathString);

    protected override SystemPath CreatePathFromString(string path) => new(path);

    protected override string ValidateAndFixupPathString(string path) =>
        System.IO.Path.GetFullPath(base.ValidateAndFixupPathString(path));

    private static SystemPath Ensured(SystemPath folder)
    {
        Directory.EnsureExists(folder);
        return folder;
    }
}
