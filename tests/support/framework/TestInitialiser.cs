using Vantorel;
using Vantorel.Hierarchy;

namespace TestSupport;

/// <summary>A scene initialiser that acquires a save game and then the managers that a test names.</summary>
public sealed class TestInitialiser : SceneInitialiser
{
    public override SaveGameManager SaveGameManager => GetManager<TestSaveGameManager>();

    public Action<TestInitialiser>? Acquire { get; set; }

    /// <summary>Stands in for the prepare step, which otherwise succeeds at once.</summary>
    public Action<Action<bool>>? Prepare { get; set; }

    public bool HasLoaded { get; private set; }

    public List<Exception> InitialisationExceptions { get; } = [];

    protected override void OnInitialise()
    {
        base.OnInitialise();
        AcquireManager<TestSaveGameManager>();
        Acquire?.Invoke(this);
    }

    protected override void PrepareLoadAssets(Action<bool> completionAction) =>
        (Prepare ?? base.PrepareLoadAssets)(completionAction);

    protected override void OnLoadingComplete() => HasLoaded = true;

    protected override void OnInitialisationException(Exception exception, string? marker) =>
        InitialisationExceptions.Add(exception);
}

/// <summary>The base save game as it stands: its values are in the host's preferences.</summary>
public sealed class TestSaveGameManager : SaveGameManager;
