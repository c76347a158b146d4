namespace Vantorel.Io.Path;

/// <summary>A path that can be appended to another. It may be empty.</summary>
public abstract class BaseRelativePath(char directorySeparator, string path) : BasePath(directorySeparator, path);

/// <summary>A relative path whose manipulations keep its kind.</summary>
public abstract class BaseRelativePath<TPath>(char directorySeparator, string path)
    : BaseRelativePath(directorySeparator, path), IPathManipulation<TPath>
{
    public TPath Append(BaseRelativePath relativePath) => CreatePathFromString(CombinePathStrings(relativePath));

    public TPath AppendRelativePath(string relativePath) => Append(new RelativePath(relativePath));

    public TPath CreateTemporary() => CreatePathFromString(GetTemporaryPathString());

    public TPath GetDirectory() => CreatePathFromString(GetDirectoryString());

    protected abstract TPath CreatePathFromString(string path);
}
