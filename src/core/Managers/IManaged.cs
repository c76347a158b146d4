using Vantorel.Hierarchy;

namespace Vantorel;

/// <summary>An object whose life a manager ends by disposing it. Disposing it again does nothing.</summary>
public interface IManaged : IDisposable
{
    Initialiser Initialiser { get; }
}

/// <inheritdoc/>
public interface IManaged<TManager> : IManaged where TManager : Manager
{
    /// <summary>Null before registration and after disposal.</summary>
    TManager Manager { get; }

    void OnInitialise(TManager ownerManager);

    void OnShutdown();
}
