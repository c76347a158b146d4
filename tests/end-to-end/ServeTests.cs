/*
 * Runs the server as a process of its own, joins it with a client in this process, and follows one
 * room from its opening to the server's stop on a signal.
 */
using Rooms;

namespace EndToEnd.Tests;

public sealed class ServeTests
{
    [Fact]
    public void The_server_serves_until_it_is_terminated_and_then_stops_cleanly()
    {
        using var server = new ServerProcess();
        Assert.Contains("the port is in use", Assert.Throws<IOException>(() => new ServerProcess($"{server.Address}")).Message);

        using var host = new HeadlessHost();
        RoomNetwork.LocateServer = () => server.Address;
        RoomNetwork.Connect();
        host.WaitUntil(() => RoomNetwork.Client.CreateRoom("den", new()));
        host.WaitUntil(() => RoomNetwork.Client.Room is not null);

        // Signalling only once the client is in its room puts that room's opening and closing in
        // the log.
        server.Signal("TERM");
        host.WaitUntil(() => server.HasExited && RoomNetwork.Client.State == ClientState.Disconnected);
        Assert.Equal(0, server.WaitForExit());
        Assert.Equal(["Room 1 \"den\" opened", "Room 1 \"den\" closed", "Stopped"], server.Log);
    }
}
