using Vantorel.AudioManagement;
using Vantorel.NotificationManagement;

namespace Vantorel;

/// <summary>Asks the audio manager, if the game has one, to play a clip.</summary>
public sealed class NotificationPlayAudioClip(AudioClipProperties properties, SceneObject? parent = null, float delay = 0)
    : BaseNotification
{
    public readonly AudioClipProperties properties = properties;
    public readonly SceneObject? parent = parent;
    public readonly float delay = delay;
}

/// <summary>A reason for muting a category has come or gone.</summary>
public sealed class NotificationUpdateAudioMuteStatus(AudioManager.AudioCategory audioCategory, bool mute) : BaseNotification
{
    public readonly AudioManager.AudioCategory audioCategory = audioCategory;
    public readonly bool mute = mute;
}
