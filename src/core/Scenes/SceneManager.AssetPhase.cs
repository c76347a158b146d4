using Vantorel.Profiling;

namespace Vantorel;

public sealed partial class SceneManager
{
    private Action<Action<bool>>? prepareLoadAssets;
    private Action<Action>? loadAssets;
    private string? previousSceneName;

    /// <summary>The first step of the next asset phase, which reports whether the second is to run.</summary>
    public Action<Action<bool>> PrepareLoadAssetsAction
    {
        set => Assign(
            ref prepareLoadAssets, value, "PrepareLoadAssetsAction can only be assigned from Initialiser.OnInitialise",
            "PrepareLoadAssets action has already been assigned");
    }

    /// <summary>The second step of the next asset phase, which reports when its loads have ended.</summary>
    public Action<Action> LoadAssetsAction
    {
        set => Assign(
            ref loadAssets, value, "LoadAssetsAction can only be assigned from Initialiser.OnInitialise",
            "LoadAssets action has already been assigned");
    }

    private void Assign<TStep>(ref TStep? slot, TStep step, string outsidePhase, string assignedTwice) where TStep : Delegate
    {
        if (!Initialiser.InInitialise)
            throw new InvalidOperationException(outsidePhase);
        slot = slot is null ? step : throw new InvalidOperationException(assignedTwice);
    }

    private void EnterLoadingAssets(string loadedSceneName)
    {
        var timing = PerformanceCounterHelper.BeginTiming($"EnterLoadingAssets.{loadedSceneName}");
        var prepare = Interlocked.Exchange(ref prepareLoadAssets, null);
        currentState = State.PreparingLoad;
        if (prepare is null)
            Prepared(true);
        else
            prepare(Prepared);

        void Prepared(bool success)
        {
            var load = Interlocked.Exchange(ref loadAssets, null);
            if (!success)
                currentState = State.Idle;
            else if (load is null)
                Complete(hasLoaded: false);
            else
            {
                currentState = State.LoadingAssets;
                Bus.Trigger(new NotificationBeforeLoadSceneAssets());
                load(() => Complete(hasLoaded: true));
            }
        }

        void Complete(bool hasLoaded)
        {
            var transition = new NotificationSceneTransitionComplete(previousSceneName, loadedSceneName);
            previousSceneName = loadedSceneName;
            currentState = State.Idle;
            PerformanceCounterHelper.EndTiming(timing);
            if (hasLoaded)
                Bus.Trigger(new NotificationLoadSceneAssetsComplete());
            Bus.Trigger(transition);
        }
    }
}
