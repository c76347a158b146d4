namespace Engine;

/// <summary>A cut scene: clips that each have their span of time.</summary>
public sealed class TimelineAsset : DataAsset
{
    [Stored] private TimelineClip[] clips = [];

    public IReadOnlyList<TimelineClip> Clips => clips;
}

/// <summary>The settings of one clip of a timeline, shared by every director that plays it.</summary>
public abstract class TimelineClip : DataAsset
{
    [Stored] public float Start { get; init; }

    [Stored] public float Duration { get; init; } = 1;

    /// <summary>Makes what does the clip's work in one play, with its scene references resolved by the director.</summary>
    public abstract TimelineBehaviour CreateBehaviour(TimelineDirector director);
}

/// <summary>Does the work of a <see cref="TimelineClip"/>. However short the clip, it starts, has a frame and pauses.</summary>
public abstract class TimelineBehaviour
{
    /// <summary>The clip starts playing, or goes on after a pause.</summary>
    protected internal virtual void OnPlay()
    {
    }

    /// <summary>Every frame in which the clip is active, with the time from its start. The last has its whole length.</summary>
    protected internal virtual void OnFrame(float time, float length)
    {
    }

    /// <summary>The clip has ended or the timeline has paused or stopped.</summary>
    /// <param name="isScrubbing">It comes from a seek while the timeline is not playing.</param>
    protected internal virtual void OnPause(bool isScrubbing)
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}

/// <summary>The name by which a timeline asks its director for an object of the scene, or for a component of one.</summary>
public sealed class SceneReference<T> where T : EngineObject
{
    [Stored, Shorthand] public string Name { get; init; } = "";

    /// <summary>Null when the director has no live object of that name and type.</summary>
    public T? Resolve(TimelineDirector director) =>
        director.References.GetValueOrDefault(Name) is { IsAlive: true } found ? (T?)ContentLibrary.As(found, typeof(T)) : null;
}
