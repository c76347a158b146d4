namespace Vantorel.Ui;

/// <summary>Whether a control takes presses, and how it looks when it does and when it does not.</summary>
public class UiDataStorageNodeInteractable : UiDataStorageNode
{
    [Stored] public readonly BooleanValue pressEnabled = new();
    [Stored] public readonly ColourValue colour = new();
    [Stored] public readonly MaterialValue material = new();
    [Stored] public readonly MaterialValue textMaterial = new();
    [Stored] public readonly ColourValue disabledColour = new();
    [Stored] public readonly MaterialValue disabledMaterial = new();
    [Stored] public readonly MaterialValue disabledTextMaterial = new();
}
