/*
 * Declares the busy panel's canvas, background and message nodes, which start null and must be
 * filled in before use.
 */
using Vantorel.Ui;

namespace Template;

/// <summary>The nodes of the busy panel.</summary>
public sealed class UiDataPanelBusy : UiDataStorageNodePanel
{
    [Stored] public UiDataStorageNodeCanvas rootCanvas = null!;
    [Stored] public UiDataStorageNodeImage backgroundImage = null!;
    [Stored] public UiDataStorageNodeText messageText = null!;
}
