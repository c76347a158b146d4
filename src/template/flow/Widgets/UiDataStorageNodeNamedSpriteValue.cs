/*
 * Adds the stored sprite name in brackets to the base display name, so that nodes otherwise
 * labelled alike differ.
 */
using Vantorel.DataManagement;
using Vantorel.Ui;

namespace Template;

/// <summary>A shared sprite with a name.</summary>
public sealed class UiDataStorageNodeNamedSpriteValue : UiDataStorageNodeSpriteValue
{
    [Stored] public string spriteName = "";

    public override string GetDisplayName(int index, IReadOnlyList<DataStorageNode> nodeList) =>
        $"{base.GetDisplayName(index, nodeList)} ({spriteName})";
}
