namespace Vantorel.AudioManagement;

// The mute state belongs to the class: it can be read and changed whether or not a manager exists.
public partial class AudioManager
{
    private const string MuteReason = "PlayerPreferences";

    private static Dictionary<AudioCategory, MuteReasons>? internalMuteReasonsByCategory;

    static AudioManager() => EngineLoop.Stopped += () => (instance, internalMuteReasonsByCategory) = (null, null);

    public enum AudioCategory { Sfx, Music, All }

    /// <summary>The player's own setting, whatever else mutes the sound.</summary>
    public bool AllMuted
    {
        get => IsCategoryMuted(AudioCategory.All, MuteReason);
        set => SetPlayerPrefsCategoryMuted(AudioCategory.All, value);
    }

    /// <inheritdoc cref="AllMuted"/>
    public bool SfxMuted
    {
        get => IsCategoryMuted(AudioCategory.Sfx, MuteReason);
        set => SetPlayerPrefsCategoryMuted(AudioCategory.Sfx, value);
    }

    /// <inheritdoc cref="AllMuted"/>
    public bool MusicMuted
    {
        get => IsCategoryMuted(AudioCategory.Music, MuteReason);
        set => SetPlayerPrefsCategoryMuted(AudioCategory.Music, value);
    }

    public static string GetMasterMixerGroupName(AudioCategory category) => NamesOf(category).Group;

    public static string GetMasterMixerVolumeParameterKey(AudioCategory category) => NamesOf(category).Parameter;

    // Every category reads its stored setting at the first use of any, so that later changes of the store are not seen.
    private static Dictionary<AudioCategory, MuteReasons> muteReasonsByCategory =>
        internalMuteReasonsByCategory ??= InitialiseCategories();

    public static bool IsCategoryMuted(AudioCategory category) => ReasonsFor(category).isMuted;

    public static bool IsCategoryMuted(AudioCategory category, string reason) => ReasonsFor(category).IsMutedForReason(reason);

    /// <summary>Adds or removes a reason; the category is muted while any remains. False when that changes nothing.</summary>
    public static bool SetCategoryMuted(AudioCategory category, string reason, bool muted)
    {
        if (!ReasonsFor(category).SetReason(reason, muted))
            return false;

        instance?.UpdateMasterMixerMute(category);
        return true;
    }

    /// <summary>Stores and applies the player's own setting.</summary>
    public static bool SetPlayerPrefsCategoryMuted(AudioCategory category, bool muted)
    {
        // The old setting is read first, or a first change would look like none and never reach the mixer.
        ReasonsFor(category);
        Device.Preferences[GetKeyForCategory(category)] = muted ? 1 : 0;
        return SetCategoryMuted(category, MuteReason, muted);
    }

    private static (string Group, string Parameter, string PreferenceKey) NamesOf(AudioCategory category) => category switch
    {
        AudioCategory.Sfx => (MasterSfxMixerGroupName, MasterSfxVolumeParameterKey, "muteSfxKey"),
        AudioCategory.Music => (MasterMusicMixerGroupName, MasterMusicVolumeParameterKey, "muteMusicKey"),
        AudioCategory.All => (MasterMixerGroupName, MasterVolumeParameterKey, "muteAllKey"),
        _ => throw new ArgumentException($"Invalid category={category}"),
    };

    private static string GetKeyForCategory(AudioCategory category) => NamesOf(category).PreferenceKey;

    private static MuteReasons ReasonsFor(AudioCategory category) =>
        muteReasonsByCategory.TryGetValue(category, out var reasons)
            ? reasons
            : throw new ArgumentException($"Invalid category={category}");

    private static Dictionary<AudioCategory, MuteReasons> InitialiseCategories()
    {
        Dictionary<AudioCategory, MuteReasons> categories = [];
        foreach (var category in (AudioCategory[])[AudioCategory.All, AudioCategory.Music, AudioCategory.Sfx])
            InitialiseCategory(categories, category);
        return categories;
    }

    private static void InitialiseCategory(Dictionary<AudioCategory, MuteReasons> categories, AudioCategory category)
    {
        var reasons = categories[category] = new MuteReasons();
        if (Device.Preferences.GetInt(GetKeyForCategory(category)) != 0)
            reasons.AddReason(MuteReason);
    }

    // A category that is not muted keeps the volume that the mixer was authored with.
    private void ApplyStoredMutes()
    {
        foreach (var category in Enum.GetValues<AudioCategory>().Where(IsCategoryMuted))
            SetMixerParameterFloat(MasterMixerName, GetMasterMixerVolumeParameterKey(category), MixerMutedVolume);
    }

    private void UpdateMasterMixerMute(AudioCategory category)
    {
        var muted = IsCategoryMuted(category);
        if (mixerParameterControls.TryGetValue(MasterMixerName, out var master))
            master.SetParameterValue(GetMasterMixerVolumeParameterKey(category), muted ? MixerMutedVolume : MixerRegularVolume);
        this.Trigger(new NotificationUpdateAudioMuteStatus(category, muted));
    }

    private sealed class MuteReasons
    {
        private readonly HashSet<string> reasons = [];

        public bool isMuted => reasons.Count > 0;

        public bool IsMutedForReason(string reason) => reasons.Contains(reason);

        public bool AddReason(string reason) => reasons.Add(reason);

        public bool RemoveReason(string reason) => reasons.Remove(reason);

        public bool SetReason(string reason, bool muted) => muted ? AddReason(reason) : RemoveReason(reason);
    }
}
