namespace Vantorel.AudioManagement;

public partial class AudioManager
{
    private Dictionary<string, MusicSourceInfo>? musicSourceInfos;

    /// <summary>Holds one child object for each track.</summary>
    public SceneObject? MusicParentObject { get; set; }

    private Dictionary<string, MusicSourceInfo> Tracks =>
        musicSourceInfos ?? throw new InvalidOperationException("AudioManager.InitialiseMusic() has not been called yet");

    /// <summary>Sets up the tracks, which are known by their clip names from then on.</summary>
    public void InitialiseMusic(IEnumerable<MusicAudioClipProperties> allMusicAudioClipProperties)
    {
        var parent = MusicParentObject = CreateChild("Music", SceneObject);
        musicSourceInfos = allMusicAudioClipProperties.ToDictionary(
            track => track.clipName, track => new MusicSourceInfo(CreateChild(track.clipName, parent), track));
    }

    public bool IsMusicPlaying(string musicName) => Tracks[musicName].audioHandle is { IsPlaying: true };

    public MusicSourceInfo UpdateAndGetMusicSourceInfo(string musicName, bool loop)
    {
        var track = Tracks[musicName];
        track.clipProperties.looped = loop;
        return track;
    }

    public void PlayMusic(MusicSourceInfo musicSourceInfo)
    {
        var (sourceGameObject, clipProperties, _) = musicSourceInfo;
        Tracks[clipProperties.clipName] =
            musicSourceInfo with { audioHandle = PlayAudioClip(clipProperties, sourceGameObject, 0) };
    }

    public void PlayMusic(string musicName, bool loop) => PlayMusic(UpdateAndGetMusicSourceInfo(musicName, loop));

    /// <summary>Plays a track while its volume moves from where it is to its regular value.</summary>
    public void PlayMusic(string musicName, float fadeDeltaPerSecond, bool loop)
    {
        var track = UpdateAndGetMusicSourceInfo(musicName, loop);
        Fade(track.clipProperties, track.clipProperties.regularVolumeValue, fadeDeltaPerSecond, null);
        PlayMusic(track);
    }

    public void PlayMusic(string musicName, float fromVolume, float fadeDeltaPerSecond, bool loop)
    {
        var properties = UpdateAndGetMusicSourceInfo(musicName, loop).clipProperties;
        SetMixerParameterFloat(properties.AudioMixerKey, properties.exposedVolumeParameter, fromVolume);
        PlayMusic(musicName, fadeDeltaPerSecond, loop);
    }

    public void StopMusic(string musicName)
    {
        var tracks = musicSourceInfos ?? throw new InvalidOperationException(
            $"Trying to stop music: {musicName} but AudioManager.InitialiseMusic() has not been called yet");
        tracks[musicName].audioHandle?.Cancel();
    }

    /// <summary>Without a list, stops the tracks that are playing; with one, cancels every track that is not on it.</summary>
    public virtual void StopAllMusic(IReadOnlyCollection<string>? excludeList = null)
    {
        var tracks = musicSourceInfos ?? throw new InvalidOperationException(
            "Trying to stop all music but AudioManager.InitialiseMusic() has not been called yet");
        foreach (var (name, track) in tracks)
        {
            if (excludeList is null ? IsMusicPlaying(name) : !excludeList.Contains(name))
                track.audioHandle?.Cancel();
        }
    }

    /// <summary>Fades out every track that is not on the list, and stops each as it falls silent.</summary>
    public void StopAllMusic(float fadeDeltaPerSecond, IReadOnlyCollection<string>? excludeList = null)
    {
        var tracks = musicSourceInfos ?? throw new InvalidOperationException(
            "Trying to fade and stop all music but AudioManager.InitialiseMusic() has not been called yet");
        foreach (var (name, track) in tracks)
        {
            if (excludeList?.Contains(name) != true)
                Fade(track.clipProperties, MixerMutedVolume, fadeDeltaPerSecond, () => StopMusic(name));
        }
    }

    private void Fade(MusicAudioClipProperties track, float volume, float deltaPerSecond, Action? onComplete) =>
        SetMixerParameterFloat(track.AudioMixerKey, track.exposedVolumeParameter, volume, deltaPerSecond, onComplete);

    /// <summary>A track, with the handle of its last play.</summary>
    public readonly record struct MusicSourceInfo(
        SceneObject sourceGameObject, MusicAudioClipProperties clipProperties, IAudioHandle? audioHandle = null);
}
