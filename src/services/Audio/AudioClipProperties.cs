using Vantorel.Helper;

namespace Vantorel.AudioManagement;

/// <summary>A clip's asset name, and how it plays.</summary>
public class AudioClipProperties(string clipName, float spatialBlend = 1, bool looped = false)
{
    [Stored, Shorthand] public string clipName = clipName;
    [Stored] public bool playOnAwake = true;
    [Stored] public bool looped = looped;
    [Stored] public float volume = 1;

    /// <summary>From 0, the same everywhere, to 1, fully positional.</summary>
    [Stored] public float spatialBlend = spatialBlend;

    /// <summary>Whether cancelling also takes the clip off its source.</summary>
    [Stored] public bool releaseClipOnCancel;

    /// <summary>Null means the master mixer.</summary>
    [Stored] public AudioMixer? audioMixer;

    /// <summary>Null means the mixer's effects group, which the audio manager writes here when the clip first plays.</summary>
    [Stored] public AudioMixerGroup? audioMixerGroup;

    // For content and cloning.
    private AudioClipProperties() : this("")
    {
    }

    public string AudioMixerKey => audioMixer?.Name ?? AudioManager.MasterMixerName;

    public override string ToString() => TypeHelper.GetDebugString(this);
}

/// <summary>A music track, whose volume is an exposed parameter of its mixer.</summary>
public sealed class MusicAudioClipProperties(string clipName) : AudioClipProperties(clipName)
{
    [Stored] public string exposedVolumeParameter = "";

    /// <summary>The parameter's value, in decibels, while the track plays normally.</summary>
    [Stored] public float regularVolumeValue;

    private MusicAudioClipProperties() : this("")
    {
    }
}
