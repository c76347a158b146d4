/*
 * Loads the game's audio mixers with the first scene and changes their parameters, at once or over
 * time. An arriving mixer gets a MixerParameterControl under its asset name, and the getters and
 * setters reach the mixer through that entry. The manager's update moves running transitions on.
 * Until a mixer has loaded, GetMixer and the setters that take its name throw, so code that needs
 * one early should wait for OnMixerLoaded.
 */
using Vantorel.AssetManagement;
using Vantorel.Execution;

namespace Vantorel.AudioManagement;

public partial class AudioManager
{
    public const string MasterMixerName = "MasterMixer";
    public const string MasterMixerGroupName = "Master";
    public const string MasterSfxMixerGroupName = "MasterSfx";
    public const string MasterMusicMixerGroupName = "MasterMusic";
    public const string MasterVolumeParameterKey = "MasterVolume";
    public const string MasterSfxVolumeParameterKey = "MasterSfxVolume";
    public const string MasterMusicVolumeParameterKey = "MasterMusicVolume";
    public const float MixerMutedVolume = AudioMixerGroup.MuteDecibels;
    /// <summary>
    /// In decibels, so 0 leaves the level unchanged. Unmuting a category sets this value, not the
    /// one the mixer was authored with.
    /// </summary>
    public const float MixerRegularVolume = 0;

    /// <summary>
    /// Keyed by asset name, while AudioMixerKey gives a mixer's own Name, so the two must be equal
    /// for a clip that brings its mixer.
    /// </summary>
    private readonly OrderedDictionary<string, MixerParameterControl> mixerParameterControls = [];
    private bool mixersRequested;

    /// <summary>Raised for each mixer; for the last, after the stored mutes have been applied.</summary>
    public event Action<AudioMixer>? OnMixerLoaded;

    /// <summary>The mixers to load with the first scene. The master mixer must be among them.</summary>
    protected virtual IReadOnlyList<string> AudioMixerAssetNames => [MasterMixerName];

    public static AudioMixerGroup GetMixerGroup(AudioMixer mixer, string mixerGroupName) =>
        mixer.Groups.FirstOrDefault(group => group.Name == mixerGroupName)
        ?? throw new ArgumentOutOfRangeException(nameof(mixerGroupName), $"Cannot find mixer-group {mixerGroupName}");

    public AudioMixer GetMixer(string mixerName) => mixerParameterControls[mixerName].AudioMixer;

    public AudioMixerGroup GetMixerGroup(string mixerName, string mixerGroupName) =>
        GetMixerGroup(GetMixer(mixerName), mixerGroupName);

    public AudioMixerGroup GetMasterMixerGroup(AudioCategory category) =>
        GetMixerGroup(MasterMixerName, GetMasterMixerGroupName(category));

    public AudioMixer GetSfxMixer(AudioClipProperties properties) => properties.audioMixer ?? GetMixer(MasterMixerName);

    /// <summary>
    /// The clip's own group wins; otherwise its mixer, or the master mixer, must hold a group named
    /// MasterSfx. Music tracks are routed here too, so one that should play through another group
    /// has to bring it.
    /// </summary>
    public AudioMixerGroup GetSfxMixerGroup(AudioClipProperties properties) =>
        properties.audioMixerGroup ?? GetMixerGroup(GetSfxMixer(properties), MasterSfxMixerGroupName);

    /// <summary>Sets a parameter at once. Its running transition is dropped without completing.</summary>
    public void SetMixerParameterFloat(string mixerKey, string parameter, float floatValue) =>
        mixerParameterControls[mixerKey].SetParameterValue(parameter, floatValue);

    /// <summary>Moves a parameter over scaled time. Its running transition is dropped without completing.</summary>
    public void SetMixerParameterFloat(
        string mixerKey, string parameter, float floatValue, float transitionDeltaPerSecond, Action? onComplete)
    {
        // Checked before the control is touched, so a running transition survives a bad call. Zero
        // passes.
        if (transitionDeltaPerSecond < 0)
        {
            throw new InvalidOperationException(
                "Cannot transition audio mixer parameter with a delta speed of less than '0'. The value will not change. Mixer: "
                + $"{mixerKey}. Parameter: {parameter}");
        }

        mixerParameterControls[mixerKey].TransitionParameterFloat(parameter, floatValue, transitionDeltaPerSecond, onComplete);
    }

    /// <summary>Moves a parameter on every mixer; <paramref name="onComplete"/> runs once for each.</summary>
    public void SetAllMixersParameterFloat(string parameter, float floatValue, float transitionDeltaPerSecond, Action? onComplete)
    {
        // Before any mixer has loaded the loop is empty, and onComplete does not run at all.
        foreach (var mixerKey in mixerParameterControls.Keys)
            SetMixerParameterFloat(mixerKey, parameter, floatValue, transitionDeltaPerSecond, onComplete);
    }

    public override UpdateState OnUpdate()
    {
        UpdateMixerParameters();
        return UpdateState.Updating;
    }

    protected override void OnLoadSceneAssets(AssetManager.IHandle parentHandle)
    {
        base.OnLoadSceneAssets(parentHandle);
        if (!mixersRequested)
            LoadAndCacheAudioMixers(parentHandle);
    }

    private void UpdateMixerParameters()
    {
        foreach (var control in mixerParameterControls.Values)
            control.Update();
    }

    private void LoadAndCacheAudioMixers(AssetManager.IHandle parentHandle)
    {
        // Set before the loads finish, or a second scene would request the same mixers and Add
        // would throw on the repeated name.
        mixersRequested = true;
        var names = AudioMixerAssetNames;
        foreach (var name in names)
        {
            var operation = new DefaultAsynchronousOperation<AudioMixer>(mixer =>
            {
                mixerParameterControls.Add(name, new MixerParameterControl(mixer));
                // Loads may finish in any order, so the count tells which is last: with two names,
                // the first arrival gives 1 and the second 2. Only then is the master mixer sure
                // to be there for ApplyStoredMutes.
                if (mixerParameterControls.Count == names.Count)
                    ApplyStoredMutes();
                OnMixerLoaded?.Invoke(mixer);
            });
            assetManager.LoadAsset(name, operation, parentHandle, null, persistDeactivate: false);
        }
    }
}
