using Vantorel.Io.Path;

namespace Vantorel.Json;

/// <summary>Lets an authoring tool start an export that the game supplies.</summary>
public sealed class DataStorageExportAsset : EngineScriptableObject
{
    [Stored] private string tempExportPath = "";
    [Stored] private bool indented;
    private Action<bool>? exportAction;

    public SystemPath? exportPath => string.IsNullOrEmpty(tempExportPath) ? null : new SystemPath(tempExportPath);

    /// <summary>The action is told whether to indent what it writes.</summary>
    public void SetExportAction(Action<bool>? action) => exportAction = action;

    public void Export() => exportAction?.Invoke(indented);
}
