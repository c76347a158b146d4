/*
 * Wraps the callbacks of one advert request or showing so that a platform can call them without
 * catching anything itself. Each Call method passes its callback through CallAction, which runs it
 * at once on the calling thread and logs an exception instead of letting it out. A showing also
 * remembers whether its reward was given, and CallComplete uses that to choose between watched and
 * cancelled.
 */
namespace Vantorel.Utilities.Adverts;

/// <summary>Holds a request's callbacks for a platform, and keeps their exceptions out of the platform's own code.</summary>
public abstract class PlatformAction : IDebugLogType
{
    protected void CallAction(Action? action, string methodName)
    {
        try
        {
            // A callback that was left unset is skipped, so the properties may stay null.
            action?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Write(LogKind.Exception, DebugLogging.GetLogCategory(this), $"{methodName}: {exception}");
        }
    }

    /// <summary>
    /// The lambda delays the call until CallAction is inside its try block, so a throwing error
    /// handler is logged too.
    /// </summary>
    protected void CallErrorAction(Action<string>? action, string error, string methodName) =>
        CallAction(() => action?.Invoke(error), methodName);
}

/// <summary>The callbacks of loading an advert.</summary>
public sealed class PlatformRequestAction : PlatformAction
{
    public Action? Complete { get; set; }

    public Action<string>? Failed { get; set; }

    public void CallComplete() => CallAction(Complete, nameof(CallComplete));

    public void CallFailed(string error) => CallErrorAction(Failed, error, nameof(CallFailed));
}

/// <summary>The callbacks of showing an advert.</summary>
public sealed class PlatformDisplayAction : PlatformAction
{
    /// <summary>
    /// Never goes back to false, so each showing needs an object of its own.
    /// </summary>
    private bool rewardValid;

    public Action<bool>? Visible { get; set; }

    public Action? Watched { get; set; }

    public Action? Cancelled { get; set; }

    public Action<string>? Error { get; set; }

    public Action<string, double>? RewardGiven { get; set; }

    /// <summary>Whether an advert that ends without its reward counts as cancelled.</summary>
    public bool RewardRequired { get; set; }

    public void CallVisible(bool visible) => CallAction(() => Visible?.Invoke(visible), nameof(CallVisible));

    public void CallWatched() => CallAction(Watched, nameof(CallWatched));

    public void CallCancelled() => CallAction(Cancelled, nameof(CallCancelled));

    public void CallError(string error) => CallErrorAction(Error, error, nameof(CallError));

    public void CallRewardGiven(string name, double value)
    {
        rewardValid = true;
        CallAction(() => RewardGiven?.Invoke(name, value), nameof(CallRewardGiven));
    }

    /// <summary>
    /// Call this after CallRewardGiven: with RewardRequired set, a completion that comes first
    /// counts as cancelled.
    /// </summary>
    public void CallComplete()
    {
        if (!RewardRequired || rewardValid)
            CallWatched();
        else
            CallCancelled();
    }
}
