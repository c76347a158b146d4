namespace Template;

/// <summary>The authored values behind a <see cref="RoomConfiguration"/>.</summary>
public sealed class RoomConfigurationData : DataAsset
{
    [Stored] public List<RoomConfiguration.Team> teamList = [];

    /// <summary>Whether bots fill the empty seats.</summary>
    [Stored] public bool addBots;

    [Stored] public RoomConfiguration.StopMode stopBehaviour;

    /// <summary>Seconds until a random room with enough players starts by itself; 0 leaves it to the master.</summary>
    [Stored] public float autoStartDuration = 3;

    /// <summary>Seconds between every seat being ready and the game.</summary>
    [Stored] public float startDelayDuration = 2;

    /// <summary>Whether the lobby offers private rooms.</summary>
    [Stored] public bool enableCustom;

    [Stored] public int maximumNameLength = 10;
    [Stored] public int customCodeLength = 4;
}
