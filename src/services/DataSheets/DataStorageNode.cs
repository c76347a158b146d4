namespace Vantorel.DataManagement;

/// <summary>One row of a data sheet.</summary>
public abstract partial class DataStorageNode : EngineScriptableObject
{
    /// <summary>The sheet that holds the row. A row written in the sheet's own file receives it on loading.</summary>
    [Stored] public DataStorageAsset? asset;

    public virtual bool NicifyDisplayName => false;

    public abstract string StorageIdentifier { get; }

    public abstract string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList);

    /// <summary>For editors: reports that the row has been changed.</summary>
    public virtual void OnEditorChanged() => asset?.OnEditorNodeChanged(this);
}

/// <summary>Marks the field that names a row in an editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DataStorageNodeIdentifierAttribute : InspectorAttribute;
