using System.Diagnostics;
using Rooms;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// Frames of a five-character race against a room server in a process of its own: on the headless host, and drawn in a real
/// window by a process of its own. Then what steady frames of the join screen, of panels and of busy scenes allocate.
/// </summary>
internal static class FrameBenchmark
{
    public static void Run()
    {
        using var server = new ServerProcess();
        Headless(server.Address);
        SteadyScenes.Run();
        Drawn(server.Address);
    }

    private static void Headless(ServerAddress server)
    {
        using var host = new HeadlessHost();
        RoomNetwork.LocateServer = () => server;
        var driver = new RaceDriver(() => host.Step());
        Scenes.Load("startup");
        driver.ReachJoinScreen();

        // The first race warms the code up; the second is measured.
        List<double> milliseconds = [], allocated = [];
        for (var race = 0; race < 2; race++)
        {
            milliseconds.Clear();
            allocated.Clear();
            driver.OpenRoom();
            driver.StartRace();
            long startedAt = 0, bytesBefore = 0;
            driver.Finish(
                before: () => (bytesBefore, startedAt) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp()),
                after: () =>
                {
                    milliseconds.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds);
                    allocated.Add(GC.GetTotalAllocatedBytes(precise: true) - bytesBefore);
                });
            driver.Quit();
        }

        Figures.Print("frame.simulate_ms", Figures.Percentile(milliseconds, 0.5));
        Figures.Print("frame.alloc_bytes", Figures.Percentile(allocated, 0.5));
        // The share of frames that allocate nothing; the others are those in which something breaks or comes into view.
        Figures.Print("frame.alloc_free_share", allocated.Count(bytes => bytes == 0) / (double)allocated.Count);
        SteadyPanels.Run(driver, host);
    }

    private static void Drawn(ServerAddress server)
    {
        using var display = new VirtualDisplay();
        foreach (var line in WindowedGame.Run(display, "race", server))
            Console.WriteLine(line);
    }
}
