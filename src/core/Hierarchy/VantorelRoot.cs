/*
 * Guards a single live instance and ties the unhandled-exception subscription to its lifetime,
 * from OnCreate to OnDestroy.
 */
using Vantorel.Helper;

namespace Vantorel.Hierarchy;

/// <summary>The one object, kept across scenes, under which the framework's long-lived objects sit.</summary>
public sealed class VantorelRoot : EngineBehaviour
{
    private UnhandledExceptionHandler? exceptionHandler;

    public static VantorelRoot? Instance { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance is { IsAlive: true })
            throw new InvalidOperationException("You can only ever instantiate one VantorelRoot.");

        exceptionHandler = new UnhandledExceptionHandler();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        DisposableHelper.DisposeAndMakeDefault(ref exceptionHandler);
        // When a rejected duplicate is destroyed, it must not clear the reference to the live
        // root.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }
}
