using System.Diagnostics;
using Rooms;

namespace EndToEnd.Tests;

public sealed class ServeTests
{
    [Fact]
    public async Task The_server_serves_until_it_is_terminated_and_then_stops_cleanly()
    {
        using var server = new ServerProcess();
        Assert.Contains("the port is in use", Assert.Throws<IOException>(() => new ServerProcess($"{server.Address}")).Message);

        using var host = new HeadlessHost();
        RoomNetwork.LocateServer = () => server.Address;
        RoomNetwork.Connect();
        host.WaitUntil(() => RoomNetwork.Client.CreateRoom("den", new()));
        host.WaitUntil(() => RoomNetwork.Client.Room is not null);

        using var signal = Process.Start("sh", ["-c", $"kill -TERM {server.Process.Id}"]);
        host.WaitUntil(() => server.Process.HasExited && RoomNetwork.Client.State == ClientState.Disconnected);
        Assert.Equal(0, server.Process.ExitCode);
        Assert.Equal("Room 1 \"den\" opened\nRoom 1 \"den\" closed\nStopped\n", await server.Log);
    }
}
