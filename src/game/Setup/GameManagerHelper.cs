namespace Game;

/// <summary>How the race reaches the template, from a root object of its scene. It also lets that scene run on its own.</summary>
public sealed class GameManagerHelper : Component
{
    private bool started;
    private int? level;

    /// <summary>Set between the creation of the scene's components and their start. Null when it runs alone.</summary>
    public GameManager? GameManager { get; set; }

    public int Level
    {
        get => level
            ?? (started ? 0 : throw new InvalidOperationException("'Level' can only be accessed after StartGame has completed"));
        set
        {
            level = value;
            GameManager?.Level = value;
        }
    }

    public bool PrivacyRequired => GameManager is { GdprApplicable: true } or { CcpaApplicable: true };

    private static bool RunsAlone => Scenes.Loaded.Count == 1;

    public void Initialise(GameManager gameManager)
    {
        GameManager = gameManager;
        if (level is { } chosen)
            gameManager.Level = chosen;
        else
            level = gameManager.Level;
    }

    /// <summary>May be called from a creation hook, before the game manager has been linked.</summary>
    public void StartGame(Action? onStarted = null)
    {
        if (GameManager is not null)
            GameManager.StartGame(OnStarted);
        else if (RunsAlone)
            RunAtEndOfFrame(OnStarted);
        else
            StartRoutine(StartWhenLinked());

        IEnumerator<Wait> StartWhenLinked()
        {
            while (GameManager is null)
                yield return Wait.NextFrame;
            GameManager.StartGame(OnStarted);
        }

        void OnStarted()
        {
            started = true;
            onStarted?.Invoke();
        }
    }

    public void StopGame(bool completed, int score, Action? onStopped = null)
    {
        if (GameManager is not null)
            GameManager.StopGame(completed, score, onStopped);
        else if (RunsAlone)
            RunAtEndOfFrame(onStopped);
        else
            throw new InvalidOperationException("StopGame cannot determine what state the game is in");
    }

    public void LogDesignEvent(string eventName) => GameManager?.LogDesignEvent(eventName);

    public void ShowPrivacy(Action? onComplete)
    {
        if (GameManager is not null)
            GameManager.ShowGdprSettings(onComplete);
        else
            RunAtEndOfFrame(onComplete);
    }

    private void RunAtEndOfFrame(Action? action)
    {
        StartRoutine(Run());

        IEnumerator<Wait> Run()
        {
            yield return Wait.EndOfFrame;
            action?.Invoke();
        }
    }
}
