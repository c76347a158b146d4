namespace Vantorel;

/// <summary>Tells an editor how to duplicate the folder that holds this object. It does nothing in the running game.</summary>
public sealed class DirectoryDuplicator : Component
{
    [Stored] public bool duplicateSelf;
}
