namespace Vantorel.Helper;

/// <summary>What a build was made for and from.</summary>
public sealed class ApplicationConfiguration : EngineScriptableObject
{
    [Stored] public Platform CurrentPlatform;
    [Stored] public int CurrentPlatformIndex;
    [Stored] public string CurrentPlatformName = "";
    [Stored] public string branch = "";
    [Stored] public string commitHash = "";

    /// <summary>The platforms that a build can be made for. The numbers are stored, so new ones go at the end.</summary>
    public enum Platform { Android = 2, iOS, OSX, Windows, Amazon, Linux }
}
