namespace Vantorel;

/// <summary>Marks a class that logs under its full name, and declares that name as a log category.</summary>
public interface IDebugLogType;
