namespace Vantorel.Pattern;

/// <summary>Something that takes time to get ready, and says so one update pass after it is.</summary>
public interface IController : IDisposable
{
    event Action<IController>? onInitialisationComplete;

    bool isInitialised { get; }

    /// <summary>Starts over: the controller will report its completion again.</summary>
    void Reset();
}

/// <summary>A controller that works on behalf of a proxy.</summary>
public interface IController<T> : IController;
