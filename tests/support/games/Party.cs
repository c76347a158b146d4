using System.Diagnostics;
using System.Runtime.CompilerServices;
using Rooms;
using Rooms.Server;

namespace TestSupport;

/// <summary>A room server on a loopback port and any number of whole games on it, which are stepped in turn.</summary>
public sealed class Party : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<IsolatedGame> games = [];
    private readonly ServerLimits? limits;
    private RoomServer? server;

    public Party(ServerLimits? limits = null)
    {
        this.limits = limits;
        server = new(new("127.0.0.1", 0), limits: limits);
        Address = server.Address;
    }

    public ServerAddress Address { get; }

    /// <summary>Those that have not quit.</summary>
    public IEnumerable<IsolatedGame> Games => games.Where(game => game.IsRunning);

    /// <summary>Launches a game, types a name and waits for a join screen that works.</summary>
    /// <param name="name">The player's.</param>
    /// <param name="prepare">Runs before the first scene is loaded, to replace content.</param>
    /// <param name="server">Where the game connects instead of the party's server, such as a <see cref="LossyRelay"/>.</param>
    public IsolatedGame Add(string name, Action<WholeGame>? prepare = null, ServerAddress? server = null)
    {
        var added = new IsolatedGame(server ?? Address);
        games.Add(added);
        if (prepare is not null)
            added.Do(prepare);
        added.Do(game => game.Launch().Nodes.nameInput.OnChanged(name));
        WaitUntil(added, game => game.CanJoin);
        return added;
    }

    /// <summary>Brings games from the join screen into a private room, which only <see cref="Start"/> starts.</summary>
    public void Gather(IsolatedGame master, params IsolatedGame[] guests)
    {
        OpenPrivateScreen(master);
        master.Do(game => game.Press(game.Nodes.createButton));
        WaitUntil(master, game => game.IsInLobby);

        var code = master.Get(game => game.Lobby.CustomRoomCode);
        foreach (var guest in guests)
        {
            JoinByCode(guest, code);
            WaitUntil(guest, game => game.IsInLobby);
        }

        var count = guests.Length + 1;
        WaitUntil(master, game => game.Client.Room!.PlayerCount == count);
    }

    /// <summary>Types a code and presses the button, without waiting for the answer.</summary>
    public void JoinByCode(IsolatedGame guest, string code)
    {
        OpenPrivateScreen(guest);
        guest.Do(game =>
        {
            game.Nodes.codeInput.OnChanged(code);
            game.Press(game.Nodes.joinButton);
        });
    }

    /// <summary>Presses the master's start button and waits until every game is racing.</summary>
    public void Start(IsolatedGame master)
    {
        master.Do(game => game.Press(game.Nodes.startButton));
        WaitUntilAll(game => game.IsRacing);
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var game in Games)
                game.Step();
        }
    }

    /// <summary>Steps every game until a condition holds, giving the network time between frames.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        for (var start = Stopwatch.GetTimestamp(); !condition(); Step())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw new TimeoutException($"Never true: {what}\n{string.Join('\n', games)}");
            Thread.Sleep(1);
        }
    }

    public void WaitUntil(
        IsolatedGame game, Func<WholeGame, bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        WaitUntil(() => game.Get(condition), what);

    public void WaitUntilAll(
        Func<WholeGame, bool> condition, [CallerArgumentExpression(nameof(condition))] string? what = null) =>
        WaitUntil(() => Games.All(game => game.Get(condition)), what);

    public void StopServer()
    {
        server?.Dispose();
        server = null;
    }

    /// <summary>On the same port as before.</summary>
    public void StartServer() => server ??= new(Address, limits: limits);

    public void Dispose()
    {
        // Each game is disposed even if an earlier one throws its faults.
        if (Games.FirstOrDefault() is not { } first)
        {
            StopServer();
            return;
        }

        try
        {
            first.Dispose();
        }
        finally
        {
            Dispose();
        }
    }

    private void OpenPrivateScreen(IsolatedGame player)
    {
        WaitUntil(player, game => game.CanJoin);
        player.Do(game => game.Press(game.Nodes.customButton));
        WaitUntil(player, game => game.CanJoin && game.Manager.CustomMode);
    }
}
