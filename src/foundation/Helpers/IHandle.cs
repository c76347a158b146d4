namespace Vantorel;

/// <summary>A running operation that its holder may cancel.</summary>
public interface IHandle
{
    /// <returns>True when this call cancelled the operation, false when it had already ended.</returns>
    bool Cancel();
}
