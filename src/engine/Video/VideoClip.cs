namespace Engine;

/// <summary>A video file that ships with the game.</summary>
public sealed class VideoClip : DataAsset
{
    /// <summary>Its path from the shipped-data folder.</summary>
    [Stored] public string File { get; init; } = "";
}
