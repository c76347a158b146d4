namespace Vantorel.Io.Path;

/// <summary>A path from the root of the file system, with the platform's separator.</summary>
public abstract class BaseAbsolutePath<TPath>(string path)
    : BasePath(System.IO.Path.DirectorySeparatorChar, path), IPathManipulation<TPath>
{
    public TPath Append(BaseRelativePath relativePath) => CreatePathFromString(CombinePathStrings(relativePath));

    public TPath AppendRelativePath(string relativePath) => Append(new RelativePath(relativePath));

    public TPath CreateTemporary() => CreatePathFromString(GetTemporaryPathString());

    public TPath GetDirectory()
    {
        // Just below the root, the last separator is the root's own and has to stay.
        var directory = GetDirectoryString();
        var root = System.IO.Path.GetPathRoot(pathString) ?? "";
        return CreatePathFromString(directory.Length < root.Length ? root : directory);
    }

    protected abstract TPath CreatePathFromString(string path);

    protected override string ValidateAndFixupPathString(string path) => path.Length > 0
        ? base.ValidateAndFixupPathString(path)
        : throw new ArgumentException($"Cannot specify empty strings when using path-type {GetType().FullName}");
}
