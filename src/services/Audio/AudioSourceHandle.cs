/*
 * Carries one sound from its clip name to its end. Create either loads the clip or takes it from a
 * cache; OnClipLoaded then finds the source on the parent and sets it up, and Play starts it and
 * registers for updates. OnUpdate polls the source to notice the end, and raises onComplete or
 * onCancel. Cancel acts on the pending load or on the source, whichever there is.
 */
using Vantorel.AssetManagement;
using Vantorel.Execution;
using Vantorel.Hierarchy;

namespace Vantorel.AudioManagement;

/// <summary>Gets a clip, puts it on an audio source of a parent, and reports when it has played or been stopped.</summary>
public sealed class AudioSourceHandle : EngineScriptableObject, IAudioHandle
{
    private AudioClipProperties properties = null!;
    private AudioSource? audioSource;
    private IHandle? load;

    /// <summary>The source that a handle is to use on its parent; null when the parent has gone.</summary>
    private delegate AudioSource? AcquireAudioSourceDelegate<TParent>(TParent parent);

    public event Action<IAudioHandle>? onCancel;

    /// <summary>
    /// Raised only by OnUpdate, so a looping sound does not get here by itself, while a source
    /// stopped from elsewhere does.
    /// </summary>
    public event Action<IAudioHandle>? onComplete;

    public bool IsPlaying => audioSource is { IsAlive: true, IsPlaying: true };

    /// <summary>Whether the clip has arrived and has a source.</summary>
    public bool IsReady => audioSource is { IsAlive: true };

    public static AudioSourceHandle Create(
        AssetManager assetManager, AudioClipProperties properties, SceneObject? parent, float delay, bool playOnLoad) =>
        For(properties).Load(assetManager, parent, delay, playOnLoad, SourceOn);

    /// <summary>
    /// SourceOn is resolved by the parent's type: a scene object gets a source added if it has
    /// none, a locator is asked for one.
    /// </summary>
    public static AudioSourceHandle Create(
        AssetManager assetManager, AudioClipProperties properties, IComponentLocator? parent, float delay, bool playOnLoad) =>
        For(properties).Load(assetManager, parent, delay, playOnLoad, SourceOn);

    public static AudioSourceHandle Create(
        IAssetCacheQuerying assetCache, AudioClipProperties properties, SceneObject? parent, float delay, bool playOnLoad) =>
        For(properties).OnClipLoaded(assetCache.GetAsset<AudioClip>(properties.clipName), parent, delay, playOnLoad, SourceOn);

    public static AudioSourceHandle Create(
        IAssetCacheQuerying assetCache, AudioClipProperties properties, IComponentLocator? parent, float delay,
        bool playOnLoad) =>
        For(properties).OnClipLoaded(assetCache.GetAsset<AudioClip>(properties.clipName), parent, delay, playOnLoad, SourceOn);

    public void Play(float delay)
    {
        // A call before the clip arrives is not remembered; only playOnLoad starts a sound on
        // arrival.
        if (audioSource is null)
            return;

        audioSource.PlayAfter(delay);
        // A listener may call this from within OnUpdate, while the handle is still registered.
        if (!this.IsRegisteredForUpdate(UpdateType.Update))
            this.RegisterForUpdate(UpdateType.Update);
    }

    public bool Cancel()
    {
        // The load's own cancel outcome comes back here, and raises the event.
        if (load is { } pending)
        {
            // Cleared first, so that the nested call from cancelAction skips this block and goes
            // on to raise onCancel. If the load can no longer be cancelled, the code below stops
            // the source directly.
            load = null;
            if (pending.Cancel())
                return true;
        }

        audioSource?.Stop();
        if (audioSource is not null && properties.releaseClipOnCancel)
            audioSource.Clip = null;
        if (this.IsRegisteredForUpdate(UpdateType.Update))
            this.UnregisterForUpdate(UpdateType.Update);
        // Comes after unregistering, so that a listener can play the sound again and stay
        // registered.
        onCancel?.Invoke(this);
        return true;
    }

    public override void Dispose()
    {
        Cancel();
        base.Dispose();
    }

    /// <summary>
    /// A source that is silent but alive has played out; one that was destroyed counts as
    /// cancelled.
    /// </summary>
    public override UpdateState OnUpdate()
    {
        if (IsPlaying)
            return UpdateState.Updating;

        (IsReady ? onComplete : onCancel)?.Invoke(this);

        // A listener may have played the sound again.
        return IsPlaying ? UpdateState.Updating : UpdateState.Finished;
    }

    private static AudioSourceHandle For(AudioClipProperties properties)
    {
        var handle = Create<AudioSourceHandle>();
        (handle.Name, handle.properties) = (properties.clipName, properties);
        return handle;
    }

    private static AudioSource? SourceOn(SceneObject? parent) =>
        parent is { IsAlive: true } ? parent.GetOrAddComponent<AudioSource>() : null;

    private static AudioSource? SourceOn(IComponentLocator? parent) => parent?.AcquireComponent<AudioSource>();

    private AudioSourceHandle Load<TParent>(
        AssetManager assetManager, TParent parent, float delay, bool playOnLoad, AcquireAudioSourceDelegate<TParent> acquire)
    {
        // The parent is resolved only when the clip is there, so one destroyed during the load
        // yields no source, and the handle does not become ready.
        var operation =
            new DefaultAsynchronousOperation<AudioClip>(clip => OnClipLoaded(clip, parent, delay, playOnLoad, acquire));
        operation.cancelAction += () =>
        {
            load = null;
            Cancel();
        };
        load = assetManager.LoadAsset(properties.clipName, operation, null, null, persistDeactivate: false);
        return this;
    }

    private AudioSourceHandle OnClipLoaded<TParent>(
        AudioClip clip, TParent parent, float delay, bool playOnLoad, AcquireAudioSourceDelegate<TParent> acquireAudioSource)
    {
        load = null;
        if ((audioSource = acquireAudioSource(parent)) is not { } source)
            return this;

        // The properties are read on arrival, so changes made to them since Create still count.
        source.Clip = clip;
        source.PlayOnEnable = properties.playOnAwake;
        source.Loop = properties.looped;
        source.SpatialBlend = properties.spatialBlend;
        source.Volume = properties.volume;
        source.Output = properties.audioMixerGroup;
        if (playOnLoad)
            Play(delay);
        return this;
    }
}
