namespace Vantorel.Ui;

/// <summary>The nodes of a loading screen's panel.</summary>
public sealed class UiDataPanelLoadingScreen : UiDataStorageNodePanel
{
    /// <summary>Plays forward to show the screen, and backward to hide it.</summary>
    [Stored] public UiDataStorageNodeAnimate mainLoadingTransition = null!;

    [Stored] public UiDataStorageNodeCanvas canvas = null!;
    [Stored] public UiDataStorageNodeText? tipText;
}
