namespace Vantorel.Ui;

/// <summary>The offsets of a rectangle's four edges from their anchors, positive to the right and upwards.</summary>
public readonly record struct AnchorInfo(float left, float right, float top, float bottom);
