namespace Vantorel;

/// <summary>A manager that consumes pointer input. A touch that it handles counts as over the UI.</summary>
public interface IInputHandlerManager
{
    /// <summary>Answers for the mouse.</summary>
    bool IsHandlingInput();

    bool IsHandlingInput(int pointerId);
}
