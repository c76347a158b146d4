/*
 * Finds, opens and closes the server's rooms, each kept under its name from its opening until its
 * last member leaves. A successful way in ends in HostedRoom.Add, which itself sends the client
 * its answer, so the caller has only failures to report. There is no lock, since RoomServer calls
 * all of it on its one thread.
 */
using Rooms.Protocol;

namespace Rooms.Server;

/// <summary>The rooms of one server, and the ways in and out of them. Each way in returns why it failed, or null.</summary>
internal sealed class Matchmaker(Action<string> log)
{
    private readonly Dictionary<string, HostedRoom> rooms = [];
    private long roomsOpened;

    public JoinFailure? JoinRandom(Connection connection, JoinRandomRoom request)
    {
        var candidates = rooms.Values.Where(room => room is { Visible: true, Obstacle: null });
        // MaxBy gives null when there are no candidates.
        if (candidates.MaxBy(room => room.PlayerCount) is not { } fullest)
            return JoinFailure.NoOpenRoom;
        fullest.Add(connection, request.Nickname);
        return null;
    }

    public JoinFailure? Join(Connection connection, JoinRoom request, double now)
    {
        // Checked before the name is, or a right guess would still get in.
        if (!connection.Origin.Guesses.Covers(now))
            return JoinFailure.TooManyAttempts;

        var failure = rooms.TryGetValue(request.Name, out var room) ? room.Obstacle : JoinFailure.NoSuchRoom;
        // A full or closed room costs a guess just as an unknown name does; getting in costs none.
        if (failure is null)
            room!.Add(connection, request.Nickname);
        else
            connection.Origin.Guesses.TrySpend(now);
        return failure;
    }

    public JoinFailure? Create(Connection connection, CreateRoom request, double now)
    {
        if (request.Name == "" || !Limits.IsName(request.Name) || request.MaxPlayers is 0 or > Limits.Players)
            return JoinFailure.InvalidRequest;
        // Spent before the name is looked up, so that NameInUse costs the same as opening a room.
        if (!connection.Origin.Guesses.TrySpend(now))
            return JoinFailure.TooManyAttempts;
        if (rooms.ContainsKey(request.Name))
            return JoinFailure.NameInUse;

        var room = rooms[request.Name] = new(request, ++roomsOpened);
        log($"{room} opened");
        room.Add(connection, request.Nickname);
        return null;
    }

    public void Leave(Connection connection)
    {
        // Dismiss and later Forget both come here for one connection; the second call finds no
        // member and does nothing.
        if (connection.Member is not { Room: var room } member)
            return;
        room.Remove(member);
        if (room.PlayerCount == 0 && rooms.Remove(room.Name))
            log($"{room} closed");
    }
}
