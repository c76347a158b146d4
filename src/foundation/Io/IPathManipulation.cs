namespace Vantorel.Io.Path;

/// <summary>Derives new paths of the same kind from a path.</summary>
public interface IPathManipulation<out TPath>
{
    TPath Append(BaseRelativePath relativePath);

    /// <summary>The text may climb out with "..": vet names that come from outside the game first.</summary>
    TPath AppendRelativePath(string relativePath);

    /// <summary>A sibling with a random suffix, to be written first and then moved into place.</summary>
    TPath CreateTemporary();

    TPath GetDirectory();
}
