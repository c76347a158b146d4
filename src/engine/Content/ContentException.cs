namespace Engine;

/// <summary>An error in a content file. The message starts with the file and the line.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
