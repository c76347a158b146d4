namespace Vantorel.Io.Path;

/// <summary>A location relative to any other.</summary>
public sealed class RelativePath(string path) : BaseRelativePath<RelativePath>(platformDirectorySeparator, path)
{
    private const char platformDirectorySeparator = LinuxDirectorySeparator;

    public RelativePath(string[] directories) : this(CombineDirectories(platformDirectorySeparator, directories)) { }

    protected override RelativePath CreatePathFromString(string path) => new(path);
}

/// <summary>A location inside the project's asset folders.</summary>
public class EnginePath(string path) : BaseRelativePath<EnginePath>(LinuxDirectorySeparator, path)
{
    protected override EnginePath CreatePathFromString(string path) => new(path);
}

/// <summary>The location of a built-in resource: one that lies below a folder named "Resources".</summary>
public sealed class ResourcesPath(string path) : EnginePath(path)
{
    private const string resourcesString = "resources";

    public new ResourcesPath Append(BaseRelativePath relativePath) => (ResourcesPath)base.Append(relativePath);

    public new ResourcesPath AppendRelativePath(string relativePath) => (ResourcesPath)base.AppendRelativePath(relativePath);

    public new ResourcesPath GetDirectory() => (ResourcesPath)base.GetDirectory();

    protected override ResourcesPath CreatePathFromString(string path) => new(path);

    /// <summary>The way out to the name under which the engine loads the resource.</summary>
    public static new class Manipulator
    {
        /// <summary>What follows the last resources folder, without the extension.</summary>
        public static string GetAsString(ResourcesPath path)
        {
            var folders = path.Split()[..^1];
            var index =
                Array.FindLastIndex(folders, folder => folder.Equals(resourcesString, StringComparison.OrdinalIgnoreCase));
            return index >= 0
                ? CombineDirectories(path.DirectorySeparator, [.. folders[(index + 1)..], path.GetFilenameMinusExtension()])
                : throw new InvalidOperationException(
                    $"Specified path does not contain a 'Resources' folder - {path.pathString}");
        }
    }
}
