using System.Collections.Concurrent;

namespace Engine;

/// <summary>The frame loop. A host starts it, steps it with the time that has passed, and stops it.</summary>
public static class EngineLoop
{
    private static readonly ConcurrentQueue<Action> Posted = [];

    /// <summary>Raised when everything has been destroyed, for static state that must not outlive the engine.</summary>
    public static event Action? Stopped;

    public static bool IsRunning { get; private set; }

    /// <summary>Counts the starts, so that work begun on another thread in one run can tell that it has ended.</summary>
    public static int Run { get; private set; }

    public static bool IsPaused { get; private set; }

    public static void Start(DeviceServices device, ContentLibrary content)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        IsRunning = true;
        Run++;
        Posted.Clear();
        Device.Services = device;
        ContentLibrary.Main = content;
    }

    /// <summary>Runs one frame.</summary>
    public static void Step(double seconds)
    {
        FrameClock.Advance(seconds);
        Input.BeginFrame();
        RunPosted();

        Lifecycle.RunStarts();
        while (FrameClock.TakeFixedStep())
        {
            StepList.Fixed.Run();
            Triggers.Run();
        }

        Canvases.BeginFrame();
        InputField.TakeKeys();
        StepList.Main.Run();
        Routine.ResumeDue(endOfFrame: false);
        StepList.Animation.Run();
        StepList.Late.Run();
        Lifecycle.RunDestructions();

        ImmediateGui.RunPass();
        Canvases.Update();
        Drawing.DrawFrame();
        Routine.ResumeDue(endOfFrame: true);
        Lifecycle.RunDestructions();
        AudioOutput.Update();
    }

    /// <summary>Runs an action on the main thread as the next frame begins. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>
    /// As <see cref="Post(Action)"/>, for work begun in <paramref name="run"/>: once that run has stopped, the action is
    /// dropped, since what it would finish belongs to a world that is gone.
    /// </summary>
    public static void Post(int run, Action action) => Posted.Enqueue(() =>
    {
        if (run == Run)
            action();
    });

    /// <summary>Tells the components that the application has gone to the background or come back. Frames may go on.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Scenes.NotifyAll(component => component.RaisePause(paused));
        if (paused)
            Device.Preferences.Flush();
    }

    /// <summary>Runs the quit hooks, destroys everything and flushes the preferences. The engine can then be started again.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        Scenes.NotifyAll(static component => component.RaiseQuit());
        Scenes.Reset();
        Device.Preferences.Flush();
        Faults.Guard(Stopped, static listeners => listeners?.Invoke());

        Lifecycle.Reset();
        Routine.Reset();
        StepList.Fixed.CloseGaps();
        StepList.Main.CloseGaps();
        StepList.Animation.CloseGaps();
        StepList.Late.CloseGaps();
        Triggers.Reset();
        AudioOutput.Reset();
        Canvases.Reset();
        ImmediateGui.Reset();
        Drawing.Reset();
        Input.Reset();
        Application.Reset();
        EngineLog.Reset();
        FrameClock.Reset();
        IsRunning = IsPaused = false;
    }

    private static void RunPosted()
    {
        // What an action posts waits for the next frame.
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Faults.Guard(action, static posted => posted());
    }
}
