namespace Vantorel.Io.Path;

/// <summary>An absolute, normalised location in the device's file system.</summary>
public sealed class SystemPath(string path) : BaseAbsolutePath<SystemPath>(path)
{
    public static SystemPath CurrentPath => field ??= new(Environment.CurrentDirectory);

    /// <summary>Resolves a relative path against the current directory.</summary>
    public static SystemPath CreateFullPath(BaseRelativePath relativePath) => new(relativePath.pathString);

    protected override SystemPath CreatePathFromString(string path) => new(path);

    protected override string ValidateAndFixupPathString(string path) =>
        System.IO.Path.GetFullPath(base.ValidateAndFixupPathString(path));
}
