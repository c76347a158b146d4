namespace Vantorel.Ui;

/// <summary>What an image shows.</summary>
public class UiDataStorageNodeImage : UiDataStorageNode
{
    [Stored] public readonly SpriteValue sprite = new();
    [Stored] public readonly ColourValue colour = new();
    [Stored] public readonly BooleanValue disabled = new();
    [Stored] public readonly MaterialValue material = new();
    [Stored] public readonly FloatValue fillAmount = new();
}

/// <summary>The texture that an image shows whole.</summary>
public class UiDataStorageNodeRawImage : UiDataStorageNode
{
    [Stored] public readonly TextureValue texture = new();
}

/// <summary>The frames of an animated image.</summary>
public sealed class UiDataStorageNodeImageSequence : UiDataStorageNode
{
    [Stored] public readonly SpriteArrayValue spriteArray = new();
    [Stored] public readonly ColourValue colour = new();
    [Stored] public readonly BooleanValue disabled = new();

    /// <summary>Frames a second.</summary>
    [Stored] public readonly FloatValue speed = new();

    /// <summary>The frame, for stepping by hand.</summary>
    [Stored] public readonly IntegerValue index = new();
}
