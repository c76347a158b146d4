using Side = Template.RoomConfiguration.Side;

namespace Template;

public abstract partial class TemplateGameManager
{
    /// <summary>Fixed, so that every client has the bots' names in one order.</summary>
    private const int BotNameSeed = 12345;

    private readonly RoomPlayerList roomPlayerList = new();
    private readonly Dictionary<Side, Colour> sideColourMap = [];

    /// <summary>The nicknames of those who have left the room, which an assignment on its way may still hold.</summary>
    private readonly Dictionary<int, string> disconnectedActorNumberNameMap = [];

    /// <summary>The current game's seats: the players by actor number, then the bots.</summary>
    public IReadOnlyList<RoomPlayer> GamePlayerList => roomPlayerList.List;

    /// <summary>This client's seat. Null between games, and when the room holds more players than seats.</summary>
    public RoomPlayer? LocalPlayer { get; private set; }

    /// <summary>The colour of every side in the current game.</summary>
    public IReadOnlyDictionary<Side, Colour> SideColourMap => sideColourMap;

    public IReadOnlyList<string> BotNameList { get; private set; } = [];

    internal void ReadBotNames(string text)
    {
        var names = text.Replace("\r", "").Split('\n').Where(name => name.Length <= RoomConfiguration.MaximumNameLength).ToList();
        new Rng(BotNameSeed).Shuffle(names);
        BotNameList = names;
    }

    private RoomSignal GeneratePlayerRoomSignal() => RoomSignal.Create(Signal.Players, SeatAssignment.Deal(
        RoomConfiguration.TeamList,
        [.. Client.Room!.Players.Select(player => player.ActorNumber)],
        RoomConfiguration.AddBots,
        Rng.Shared));

    /// <summary>An assignment comes from another client, and the game has characters only for its own seats.</summary>
    private bool FitsRoom(IReadOnlyDictionary<int, int> assignment) =>
        assignment.Count <= RoomConfiguration.TeamList.Sum(team => Math.Max(team.MinimumPlayerCount, team.MaximumPlayerCount))
        && assignment.Values.All(side => RoomConfiguration.FindTeam((Side)side) is not null);

    private void GenerateGamePlayerList(IReadOnlyDictionary<int, int> assignment)
    {
        roomPlayerList.Clear();
        foreach (var (index, key) in assignment.Keys.OrderBy(key => (key < 0, Math.Abs((long)key))).Index())
        {
            var absentName = key < 0 ? GetBotName(key) : disconnectedActorNumberNameMap.GetValueOrDefault(key);
            roomPlayerList.Add(new(index, key, (Side)assignment[key], disconnected: absentName is not null, absentName));
        }

        LocalPlayer = GamePlayerList.FirstOrDefault(seat => seat.Local);
        roomPlayerList.Activate();
    }

    private void SeatPlayers()
    {
        RoomHasClosed -= SeatPlayers;
        if (EnoughPlayers)
            GeneratePlayerRoomSignal().Send();
        else
            Client.SetRoomOpen(true);
    }

    private void TakeSeats(IReadOnlyDictionary<int, int> assignment)
    {
        // A quick master can seat the next game while this client is still seeing the last one out.
        UnloadGameScene();
        StopSignalGameDelayed();
        GenerateGamePlayerList(assignment);
        GenerateSideColourMap(assignment);
        roomPlayerList.RegisterEnteredRoomAction(() => SignalPlayer(Signal.Ready, true));
        roomPlayerList.RegisterReadyAction(() =>
        {
            RoomReady = true;
            SignalGame();
        });
    }

    private void ClearSeats()
    {
        roomPlayerList.Clear();
        LocalPlayer = null;
        StopSignalGameDelayed();
        SignalPlayer(Signal.Ready, false);
        RoomReady = false;
    }

    private void GenerateSideColourMap(IReadOnlyDictionary<int, int> assignment)
    {
        sideColourMap.Clear();
        foreach (var side in assignment.Values.Select(value => (Side)value))
            sideColourMap[side] = RoomConfiguration.FindTeam(side)!.Colour;
    }

    private string GetBotName(int key) =>
        BotNameList.Count == 0 ? $"Bot {-key}" : BotNameList[(int)(unchecked((uint)(GameSeed - key)) % BotNameList.Count)];
}
