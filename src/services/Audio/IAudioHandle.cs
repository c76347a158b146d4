namespace Vantorel.AudioManagement;

/// <summary>A sound that is loading, ready or playing. Cancelling it always answers true.</summary>
public interface IAudioHandle : IHandle
{
    event Action<IAudioHandle>? onCancel;

    event Action<IAudioHandle>? onComplete;

    bool IsPlaying { get; }

    /// <summary>Plays from the start after a delay in seconds. Does nothing until the clip has arrived.</summary>
    void Play(float delay);
}
