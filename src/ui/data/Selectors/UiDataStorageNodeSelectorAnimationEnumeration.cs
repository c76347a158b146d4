namespace Vantorel.Ui;

/// <summary>A selector that plays clips as its states start and complete, and keeps callbacks for their completion.</summary>
public abstract class UiDataStorageNodeSelectorAnimationEnumeration<TEnumeration>
    : UiDataStorageNodeSelectorEnumeration<TEnumeration>
    where TEnumeration : struct, Enum
{
    private readonly List<Func<TEnumeration, ActionState>> completeActionList = [];

    protected virtual BaseAudio[]? BaseAudioTriggers => null;

    /// <summary>Calls an action at every completion until it answers <see cref="UiDataStorageNode.ActionState.Stop"/>.</summary>
    public void AddStateCompleteAction(Func<TEnumeration, ActionState> action) => completeActionList.Add(action);

    public override void OnStateStarted(string stateString)
    {
        base.OnStateStarted(stateString);
        TriggerAudio(BaseAudio.Phase.Started, GetState(stateString));
    }

    public override void OnStateComplete(string stateString)
    {
        base.OnStateComplete(stateString);
        var state = GetState(stateString);

        // An action may add others, which wait for the next completion.
        var completeActionIterateList = completeActionList.ToArray();
        TriggerAudio(BaseAudio.Phase.Complete, state);
        foreach (var action in completeActionIterateList)
        {
            if (action(state) == ActionState.Stop)
                completeActionList.Remove(action);
        }
    }

    public override void OnShutdown()
    {
        completeActionList.Clear();
        base.OnShutdown();
    }

    protected void TriggerAudio(BaseAudio.Phase phase, TEnumeration state)
    {
        foreach (var audio in BaseAudioTriggers ?? [])
        {
            if (audio.phase == phase && audio.state.Equals(state))
                audio.clip?.PlayFlat(ActiveManager);
        }
    }

    /// <summary>A clip, and when to play it.</summary>
    public class BaseAudio
    {
        [Stored] public Phase phase;
        [Stored] public UiDataStorageNodeAudioClip? clip;
        [Stored] public TEnumeration state;
        [Stored] public float delay;

        public enum Phase { Started, Complete }
    }
}
