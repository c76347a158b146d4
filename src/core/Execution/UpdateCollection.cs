using Vantorel.Collections.Generic;

namespace Vantorel.Execution;

/// <summary>The pass of the frame in which an update runs.</summary>
public enum UpdateType { Update, LateUpdate, FixedUpdate }

/// <summary>Whether an update wants to be called again.</summary>
public enum UpdateState { Updating, Finished }

/// <summary>One pass's worth of work.</summary>
public delegate UpdateState UpdateDelegate();

/// <summary>The delegates of one <see cref="UpdateType"/>, called in no particular order.</summary>
public sealed class UpdateCollection : EngineScriptableObject
{
    private readonly DeferredHashSet<UpdateDelegate> delegates = [];
    private int maxDelegates;
    private int totalDelegates;

    public void AddDelegate(UpdateDelegate update)
    {
        delegates.Add(update);
        totalDelegates++;
    }

    public void RemoveDelegate(UpdateDelegate update) => delegates.Remove(update);

    /// <summary>Runs one pass. A delegate added meanwhile waits for the next; one that throws ends the pass and stays.</summary>
    public void Update()
    {
        foreach (var update in delegates)
        {
            if (update() == UpdateState.Finished)
                delegates.Remove(update);
        }

        maxDelegates = Math.Max(maxDelegates, delegates.Count);
    }

    /// <summary>A live view for diagnostics.</summary>
    public sealed class DebugInfo(UpdateCollection owner)
    {
        public int MaxDelegates => owner.maxDelegates;
        public int TotalDelegates => owner.totalDelegates;
        public IEnumerable<UpdateDelegate> Delegates => owner.delegates;
    }
}
