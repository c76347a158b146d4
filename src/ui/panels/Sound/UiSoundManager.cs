/*
 * Play takes an idle source from audioSourceMap or adds one, binds it to a new Sound and returns
 * that as the caller's handle. The map pairs each source with its latest sound, and through it
 * volume, output and StopAll reach the whole pool. A handle lets go of its source when it is
 * stopped or the source is reused, so an old caller cannot change a newer sound. Sources stay in
 * the pool until shutdown.
 */
namespace Vantorel.Ui;

/// <summary>Plays the short sounds of the UI, on a pool of sources that grows to as many as have overlapped.</summary>
public class UiSoundManager : Manager
{
    private readonly OrderedDictionary<AudioSource, Sound> audioSourceMap = [];
    private readonly Dictionary<ButtonSound, AudioClip?> buttonClipMap = [];
    private AudioListener? audioListener;
    /// <summary>
    /// Set only when the manager had to add a listener itself, so that a scene change destroys that
    /// one and not a scene's own.
    /// </summary>
    private AudioListener? privateAudioListener;
    private AudioMixerGroup? outputAudioMixerGroup;

    public enum ButtonSound { None, Click, Tap, Open, Close }

    /// <summary>A sound that was asked for. It is inert when nothing was played, and once its source has been reused.</summary>
    public interface ISound
    {
        bool Playing { get; }

        float Volume { get; set; }

        void Stop();
    }

    /// <summary>
    /// Switching it off only turns away new sounds; those that are playing go on.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Scales all UI sounds, also those that are playing.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            foreach (var sound in audioSourceMap.Values)
                sound.ApplyVolume();
        }
    } = 1;

    public ISound Play(ButtonSound buttonSound, float volume = 1) => Play(buttonClipMap.GetValueOrDefault(buttonSound), volume);

    public ISound Play(AudioClip? audioClip, float volume = 1)
    {
        if (!Enabled || audioClip is null)
            return new Sound(this, null);

        EnsureListener();
        var source = TakeSource();
        (source.Output, source.SpatialBlend, source.Clip) = (outputAudioMixerGroup, 0, audioClip);
        // Writing Volume here sets the source's volume before it starts: 0.5 for the sound and 0.8
        // for the manager give 0.4.
        var sound = audioSourceMap[source] = new Sound(this, source) { Volume = volume };
        source.Play();
        return sound;
    }

    /// <summary>
    /// A null clip silences the button sound, since Play then returns an inert handle.
    /// </summary>
    public void SetButtonSound(ButtonSound buttonSound, AudioClip? audioClip) => buttonClipMap[buttonSound] = audioClip;

    public void SetOutputAudioMixerGroup(AudioMixerGroup? group)
    {
        outputAudioMixerGroup = group;
        foreach (var source in audioSourceMap.Keys)
            source.Output = group;
    }

    public void StopAll()
    {
        foreach (var sound in audioSourceMap.Values)
            sound.Stop();
    }

    // Without its asset the manager is silent until it is given sounds.
    protected override void OnInitialise()
    {
        base.OnInitialise();
        foreach (var entry in LoadAsset<UiSoundManagerAsset>()?.buttonSoundList ?? [])
        {
            if (entry.clip is not null)
                SetButtonSound(entry.sound, entry.clip);
        }

        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnShutdown()
    {
        // Stopping comes first because it detaches the handles, so one that a caller still holds
        // does not reach a destroyed source.
        StopAll();
        foreach (var source in audioSourceMap.Keys)
            source.Destroy();
        audioSourceMap.Clear();
        Scenes.SceneLoaded -= OnSceneLoaded;
        base.OnShutdown();
    }

    // The new scene may bring a listener of its own.
    private void OnSceneLoaded(EngineScene scene)
    {
        privateAudioListener?.DestroyNow();
        audioListener = privateAudioListener = null;
    }

    private void EnsureListener()
    {
        // A remembered listener that no longer runs is replaced, by a running one if there is any.
        if (audioListener is not { IsRunning: true })
        {
            audioListener = Scenes.FindComponents<AudioListener>().Find(listener => listener.IsRunning)
                ?? (privateAudioListener = SceneObject.AddComponent<AudioListener>());
        }
    }

    private AudioSource TakeSource()
    {
        foreach (var (source, last) in audioSourceMap)
        {
            if (!source.IsPlaying)
            {
                // Detaches the handle of the sound that ended here before the source is given to
                // another.
                last.Stop();
                return source;
            }
        }

        return SceneObject.AddComponent<AudioSource>();
    }

    private sealed class Sound(UiSoundManager manager, AudioSource? source) : ISound
    {
        public bool Playing => source is { IsPlaying: true };

        public float Volume
        {
            get;
            set
            {
                field = value;
                ApplyVolume();
            }
        } = 1;

        public void Stop()
        {
            source?.Stop();
            source = null;
        }

        public void ApplyVolume() => source?.Volume = Volume * manager.Volume;
    }
}

/// <summary>The clips of the button sounds.</summary>
public sealed class UiSoundManagerAsset : EngineScriptableObject
{
    /// <summary>
    /// A later entry for the same sound replaces an earlier one, and entries without a clip are
    /// skipped.
    /// </summary>
    [Stored] public ButtonSound[] buttonSoundList = [];

    /// <summary>The clip of one sound.</summary>
    public sealed class ButtonSound
    {
        [Stored] public UiSoundManager.ButtonSound sound;
        [Stored] public AudioClip? clip;
    }
}
