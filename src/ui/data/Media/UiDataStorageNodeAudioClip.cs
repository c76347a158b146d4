using Vantorel.AudioManagement;

namespace Vantorel.Ui;

/// <summary>A clip that other nodes ask the audio manager to play.</summary>
public sealed class UiDataStorageNodeAudioClip : UiDataStorageNode
{
    [Stored, Shorthand] public AudioClipProperties audioClipProperties = new("");

    internal void Play(UiManager manager) => manager.Trigger(new NotificationPlayAudioClip(audioClipProperties, null, 0));

    /// <summary>Plays the clip without a place in the world, now and from now on.</summary>
    internal void PlayFlat(UiManager manager)
    {
        audioClipProperties.spatialBlend = 0;
        Play(manager);
    }
}
