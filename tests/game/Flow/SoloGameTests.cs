using System.Runtime.CompilerServices;
using Rooms;
using Rooms.Server;

namespace Game.Tests.Flow;

/// <summary>The base of tests that need one whole game, in the test's own load context, and a server.</summary>
public abstract class SoloGameTests : IDisposable
{
    private readonly List<RoomClient> peers = [];

    protected SoloGameTests()
    {
        Game = new(Server.Address);
        BareRace.Install(Game);
    }

    protected RoomServer Server { get; } = new(new("127.0.0.1", 0));
    protected WholeGame Game { get; }
    protected HeadlessHost Host => Game.Host;
    protected GameManager Manager => Game.Manager;

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        using (Server)
            Game.Dispose();
    }

    /// <summary>Launches the game and waits for a join screen that works.</summary>
    protected void Connect()
    {
        Game.Launch().Nodes.nameInput.OnChanged("Ada");
        WaitUntil(() => Game.CanJoin);
    }

    protected void JoinRandomRoom()
    {
        Game.Press(Game.Nodes.joinButton);
        WaitUntil(() => Game.IsInLobby);
    }

    protected void StartRace()
    {
        JoinRandomRoom();
        WaitUntil(() => BareRace.Current is { IsUnderWay: true });
    }

    /// <summary>A bare client, which sends what the test tells it to, as the master of a new room.</summary>
    protected RoomClient HostRoom(string name, RoomOptions options)
    {
        var peer = new RoomClient { Nickname = "Peer" };
        peers.Add(peer);
        peer.Connect(Server.Address);
        WaitUntil(() => peer.CreateRoom(name, options));
        WaitUntil(() => peer.Room is not null);
        return peer;
    }

    protected void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        Host.WaitUntil(
            () =>
            {
                peers.ForEach(peer => peer.Poll());
                return condition();
            },
            what);
}
