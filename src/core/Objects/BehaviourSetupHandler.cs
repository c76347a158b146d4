using Vantorel.Hierarchy;

namespace Vantorel.EngineWrapper;

/// <summary>Checks that a component is set up exactly once before it is used. Keep it in a mutable field.</summary>
public struct BehaviourSetupHandler
{
    private Type? type;
    private int setupCount;

    public static bool enableValidation { get; set; } = true;

    public void RegisterSetup(IInitialiser initialiser, Type type)
    {
        if (setupCount != 0)
            throw new InvalidOperationException($"Cannot call Setup() more than once for {type}.");
        (this.type, setupCount) = (type, 1);
    }

    public void UnregisterSetup()
    {
        if (setupCount != 1)
            throw new InvalidOperationException("Cannot call Shutdown() while not initialised");
        (type, setupCount) = (null, 0);
    }

    public readonly void Validate(string objectName)
    {
        if (enableValidation && setupCount == 0)
            throw new InvalidOperationException($"Setup() hasn't been called for {type} with name {objectName}.");
    }
}
