/*
 * Starts sounds and keeps track of them. A play call fills in the clip's mixer group, has an
 * AudioSourceHandle made for a parent object, and lists that handle until it completes or is
 * cancelled; a play notification takes the same path. Pooled clips are apart: CacheClip prepares
 * sources without starting them and PlayCachedClip starts an idle one, with no routing or listing.
 * OnInitialise must have run first, as it acquires the asset manager and creates the pool's
 * parent.
 */
using Vantorel.AssetManagement;
using Vantorel.Execution;
using Vantorel.Hierarchy;

namespace Vantorel.AudioManagement;

/// <summary>Plays clips, pooled clips and music through the game's mixers, and applies the player's mute settings.</summary>
public partial class AudioManager : Manager
{
    /// <summary>
    /// Lets the static mute code reach the mixers. While it is null a mute is only recorded, and
    /// ApplyStoredMutes applies it once a manager has loaded its mixers.
    /// </summary>
    private static AudioManager? instance;

    private readonly Dictionary<string, List<AudioSourceHandle>> cachedAudioHandles = [];
    private readonly List<IAudioHandle> handles = [];
    private SceneObject? cachedAudioParent;
    private AssetManager assetManager = null!;

    public IAudioHandle PlayAudioClip(AudioClipProperties properties, float delay) =>
        PlayAudioClip(properties, HierarchyHelper.CreateGameObject(properties.clipName), delay);

    /// <summary>
    /// Routing comes before the load, so the mixer must be available at this call unless the
    /// properties already have a group.
    /// </summary>
    public IAudioHandle PlayAudioClip(AudioClipProperties properties, SceneObject parent, float delay) =>
        CreateAudioHandle(AudioSourceHandle.Create(assetManager, Routed(properties), parent, delay, playOnLoad: true));

    public IAudioHandle PlayAudioClip(AudioClipProperties properties, IComponentLocator parent, float delay) =>
        CreateAudioHandle(AudioSourceHandle.Create(assetManager, Routed(properties), parent, delay, playOnLoad: true));

    public IAudioHandle PlayAudioClip(IAssetCacheQuerying assetCacheQuerying, AudioClipProperties properties, float delay) =>
        PlayAudioClip(assetCacheQuerying, properties, HierarchyHelper.CreateGameObject(properties.clipName), delay);

    public IAudioHandle PlayAudioClip(
        IAssetCacheQuerying assetCacheQuerying, AudioClipProperties properties, SceneObject parent, float delay) =>
        CreateAudioHandle(AudioSourceHandle.Create(assetCacheQuerying, Routed(properties), parent, delay, playOnLoad: true));

    public IAudioHandle PlayAudioClip(
        IAssetCacheQuerying assetCacheQuerying, AudioClipProperties properties, IComponentLocator parent, float delay) =>
        CreateAudioHandle(AudioSourceHandle.Create(assetCacheQuerying, Routed(properties), parent, delay, playOnLoad: true));

    public void InitialiseCache() => WipeCache();

    /// <summary>Destroys every pooled source.</summary>
    public void WipeCache()
    {
        // The handles are dropped, not cancelled. One that was playing finds its source dead at
        // its next update and raises onCancel; one still loading finds its parent dead and gets no
        // source.
        cachedAudioHandles.Clear();
        cachedAudioParent?.Destroy();
        cachedAudioParent = CreateChild("CachedAudio", SceneObject);
    }

    /// <summary>
    /// Prepares sources for a clip that must start without waiting for a load. They use the properties' group as it is.
    /// </summary>
    public void CacheClip(AudioClipProperties properties, int numberOfInstances)
    {
        // A repeated call enlarges the pool: 2 and then 3 instances make 5. With 0 the pool exists
        // but is empty, so PlayCachedClip gives null instead of throwing as it does for an unknown
        // name.
        cachedAudioHandles.TryAdd(properties.clipName, []);
        for (var i = 0; i < numberOfInstances; i++)
        {
            // Each instance needs its own object, since a handle reuses a source that its parent
            // already has.
            var parent = CreateChild($"CachedAudio_{properties.clipName}_{i}", cachedAudioParent!);
            cachedAudioHandles[properties.clipName].Add(
                AudioSourceHandle.Create(assetManager, properties, parent, 0, playOnLoad: false));
        }
    }

    /// <summary>Starts an idle source of a clip's pool; null when each is playing or still loading.</summary>
    public AudioSourceHandle? PlayCachedClip(string clipName, float delay)
    {
        var idle = cachedAudioHandles[clipName].Find(static handle => handle is { IsReady: true, IsPlaying: false });
        idle?.Play(delay);
        return idle;
    }

    protected override void OnInitialise()
    {
        base.OnInitialise();
        instance = this;
        assetManager = Initialiser.AcquireManager<AssetManager>();
        WipeCache();
        this.Listen<NotificationPlayAudioClip>(this, OnNotificationPlayAudioClip);
        this.RegisterForUpdate(UpdateType.Update);
    }

    protected override void OnShutdown()
    {
        instance = null;
        base.OnShutdown();
    }

    /// <summary>A request without a parent plays on an object of its own, which goes when the sound ends.</summary>
    protected virtual void OnNotificationPlayAudioClip(NotificationPlayAudioClip notification)
    {
        var parent = notification.parent ?? CreateChild(notification.properties.clipName, SceneObject);
        var handle = PlayAudioClip(notification.properties, parent, notification.delay);
        // Tests the request, as the local parent is never null. An object that came with the
        // request is left alone.
        if (notification.parent is null)
        {
            handle.onComplete += _ => parent.Destroy();
            handle.onCancel += _ => parent.Destroy();
        }
    }

    private static SceneObject CreateChild(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    private AudioClipProperties Routed(AudioClipProperties properties)
    {
        // The result is written into the caller's object, so later plays skip the lookup, and a
        // change of audioMixer alone no longer alters the route.
        properties.audioMixerGroup = GetSfxMixerGroup(properties);
        return properties;
    }

    private IAudioHandle CreateAudioHandle(IAudioHandle handle)
    {
        handle.onCancel += OnHandleCancelled;
        handle.onComplete += OnHandleCompleted;
        handles.Add(handle);
        return handle;
    }

    /// <summary>
    /// A handle can report more than once, for example when cancelled after completing; removing
    /// one that has gone does nothing.
    /// </summary>
    private void OnHandleCancelled(IAudioHandle handle) => handles.Remove(handle);

    private void OnHandleCompleted(IAudioHandle handle) => handles.Remove(handle);
}
