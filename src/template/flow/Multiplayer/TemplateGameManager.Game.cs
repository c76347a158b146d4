using Vantorel;

namespace Template;

// The game's scene, and the start and stop that it asks for.
public abstract partial class TemplateGameManager
{
    private const string GameSceneName = "Game";

    private IHandle? gameSceneLoad;
    private bool gameTransitionComplete;

    /// <summary>This master has signalled the end of the game, and its scene has not gone yet.</summary>
    private bool stoppingGame;

    /// <summary>The game's scene is loaded and active. Its components have been created, but none has started.</summary>
    public event Action<SceneManager.IScene>? GameSceneHasLoaded;

    public event Action? GameSceneHasUnloaded;

    /// <summary>The lobby has made way for the game. Subscribers hear it once, and go with the game's scene.</summary>
    public event Action? GameTransitionHasCompleted;

    public SceneManager.IScene? GameScene { get; private set; }

    /// <summary>The games that this client has stopped.</summary>
    public int GameCount { get; private set; }

    /// <summary>Tells the room that this client has started, once the lobby has made way, and never during the call.</summary>
    public void StartGame(Action? onStarted)
    {
        AnalyticsManager.LogProgressionStartGame(Level);
        if (gameTransitionComplete)
            CallAfter(0, Start);
        else
            GameTransitionHasCompleted += Start;

        void Start()
        {
            SignalPlayer(Signal.Start, true);
            onStarted?.Invoke();
        }
    }

    /// <summary>Ends the game as the configuration says, after any interstitial that is due, and never during the call.</summary>
    public void StopGame(bool completed, int score, Action? onStopped)
    {
        AnalyticsManager.LogProgressionStopGame(completed, Level, score, null);
        gameTransitionComplete = false;

        float? timeScale = null;
        if (ShowInterstitial(AdvertServedReason.StopGame, Finish, _ => Finish()))
            (timeScale, FrameClock.TimeScale) = (FrameClock.TimeScale, 0);
        else
            CallAfter(0, Finish);

        void Finish()
        {
            GameCount++;
            FrameClock.TimeScale = timeScale ?? FrameClock.TimeScale;
            if (RoomConfiguration.StopBehaviour == RoomConfiguration.StopMode.QuitToJoinScreen)
                Client.LeaveRoom();
            else if (MasterClient && gameActive && !stoppingGame)
                SignalGameActive(false);
            onStopped?.Invoke();
        }
    }

    /// <summary>Loads the race scene and makes it active. The room's messages wait meanwhile: they are for its objects.</summary>
    /// <exception cref="InvalidOperationException">A race scene is loaded already.</exception>
    public void LoadGameScene()
    {
        if (GameScene is not null)
            throw new InvalidOperationException("Game scene is already loaded");

        var operation = new DefaultAsynchronousOperation<SceneManager.IScene>(scene =>
        {
            GameScene = scene;
            SceneManager.SetActiveScene(scene);
            EndGameSceneLoad();
            GameSceneHasLoaded?.Invoke(scene);
        });
        operation.cancelAction += EndGameSceneLoad;
        operation.failedAction += _ =>
        {
            // The others would wait for this seat to start for as long as it stayed.
            EndGameSceneLoad();
            Client.LeaveRoom();
            Faults.Report(new InvalidOperationException($"The scene {GameSceneName} could not be loaded"));
        };

        Client.IsQueuePaused = true;
        gameSceneLoad = TemplateInitialiser.AssetManager.LoadAssetScene(GameSceneName, operation);
    }

    /// <summary>Unloads the race scene, if there is one, with what lasts only as long as it.</summary>
    public void UnloadGameScene()
    {
        gameSceneLoad?.Cancel();
        if (GameScene is not { } scene)
            return;

        SceneManager.SetActiveScene(AssetScene!);
        scene.Unload(destroyGameObjects: true);
        GameScene = null;
        GameSceneHasUnloaded?.Invoke();

        // A desktop window is seldom paused, so what was typed or won is kept when each game ends, not only at a pause.
        SaveGameManager.Save();

        stoppingGame = gameTransitionComplete = false;
        HasBecomeMasterClient = RoomHasStarted = GameTransitionHasCompleted = null;
        sideColourMap.Clear();
    }

    private void EndGameSceneLoad() => (gameSceneLoad, Client.IsQueuePaused) = (null, false);

    private void OnGameTransitionComplete()
    {
        gameTransitionComplete = true;
        OneShot.Raise(ref GameTransitionHasCompleted);
    }
}
