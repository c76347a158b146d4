namespace Template;

/// <summary>How the game's rooms are shaped. It sits on a root object of the template's asset scene.</summary>
public sealed class RoomConfiguration : Component
{
    [Stored, Shorthand] public RoomConfigurationData data = null!;

    public enum Side { Red, Blue, Green, Yellow, Neutral, Observer }

    /// <summary>What a stopped game does: take this player out of the room, or everyone back to its lobby.</summary>
    public enum StopMode { QuitToJoinScreen, ReturnToLobby }

    public IReadOnlyList<Team> TeamList => data.teamList;

    /// <summary>How many players the room admits.</summary>
    public byte RoomSize => unchecked((byte)data.teamList.Sum(team => team.locked));

    /// <summary>How many players a game needs.</summary>
    public int MinimumPlayerCount => data.teamList.Sum(team => team.MinimumPlayerCount);

    public bool AddBots => data.addBots;
    public bool AutoStart => data.autoStartDuration > 0;
    public float AutoStartDuration => data.autoStartDuration;
    public bool StartDelay => data.startDelayDuration > 0;
    public float StartDelayDuration => data.startDelayDuration;
    public StopMode StopBehaviour => data.stopBehaviour;
    public bool EnableCustom => data.enableCustom;
    public int MaximumNameLength => data.maximumNameLength;
    public int CustomCodeLength => data.customCodeLength;

    /// <summary>The first team of a side, or null.</summary>
    public Team? FindTeam(Side side) => data.teamList.Find(team => team.Side == side);

    /// <summary>The seats of one side.</summary>
    public sealed class Team
    {
        [Stored] public Side side;
        [Stored] public int minimumPlayerCount;
        [Stored] public int maximumPlayerCount;
        [Stored] public Colour colour;

        /// <summary>The team's share of <see cref="RoomSize"/>.</summary>
        [Stored] public int locked = 1;

        public Side Side => side;
        public int MinimumPlayerCount => minimumPlayerCount;
        public int MaximumPlayerCount => maximumPlayerCount;
        public Colour Colour => colour;
    }
}
