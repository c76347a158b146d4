using Rooms;
using TestSupport;
using static Template.TemplateGameManager;

namespace Benchmarks;

/// <summary>
/// The server's process killed while the player is in the lobby and in the middle of a race, twice each: the player must be
/// back on the join screen, shown to be connecting, and must race again once a server is back on the same port.
/// </summary>
internal static class ServerLossSoak
{
    public static void Run()
    {
        var server = new ServerProcess();
        var address = server.Address;
        using var host = new HeadlessHost();
        RoomNetwork.LocateServer = () => address;
        var driver = new RaceDriver(() => host.Step());
        Scenes.Load("startup");
        driver.ReachJoinScreen();

        try
        {
            var kills = 0;
            foreach (var midRace in (bool[])[false, true, false, true])
            {
                driver.OpenRoom();
                if (midRace)
                {
                    driver.StartRace();
                    host.StepSeconds(5);
                }

                server.Dispose();
                kills++;
                driver.StepUntil(() => RaceDriver.HasStartedUp && RaceDriver.Screen == LobbyMode.Join);
                host.StepSeconds(2);
                SoakBenchmark.Require(
                    RaceDriver.Race is null && !RaceDriver.Nodes.connectedSelector.CurrentBooleanState
                    && !RaceDriver.IsEnabled(RaceDriver.Nodes.joinButton),
                    "Without a server the join screen does not show that it is connecting.");

                server = new ServerProcess($"{address}");
                driver.StepUntil(() => RaceDriver.CanJoin && RaceDriver.Nodes.connectedSelector.CurrentBooleanState);
                driver.OpenRoom();
                driver.StartRace();
                driver.Finish();
                driver.Quit();
                RaceSoak.Faults(host);
            }

            Figures.Print("soak.server_kills", kills);
        }
        finally
        {
            server.Dispose();
        }
    }
}
