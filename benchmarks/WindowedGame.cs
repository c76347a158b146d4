using System.Diagnostics;
using Desktop;
using Rooms;
using TestSupport;
using TowerRace;
using Vantorel.Json;

namespace Benchmarks;

/// <summary>
/// The game in a real window, uncapped, as a process of its own, so that its memory and start-up are the game's alone. The
/// benchmark runs itself again with <see cref="Flag"/>; the child prints its figures and exits non-zero on a failure.
/// </summary>
internal static class WindowedGame
{
    public const string Flag = "--windowed";

    /// <summary>Runs a scenario ("race", "startup" or "save") in a child process and returns what it printed.</summary>
    /// <param name="profile">By default a new, empty one.</param>
    public static string[] Run(VirtualDisplay display, string scenario, ServerAddress server, string? profile = null)
    {
        var start = new ProcessStartInfo(
            "dotnet", [typeof(WindowedGame).Assembly.Location, Flag, scenario, $"{server}", .. (string[])(profile is null ? [] : [profile])])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        return child.ExitCode == 0
            ? output
            : throw new InvalidOperationException($"The {scenario} in a window failed:\n{string.Join('\n', output)}\n{errors.Result}");
    }

    /// <summary>The child's side.</summary>
    public static int RunChild(string scenario, string server, string? profile)
    {
        using var emptyProfile = new TemporaryFolder();
        var address = ServerAddress.TryParse(server, out var parsed) ? parsed : throw new ArgumentException(server);
        JsonDotNetHelper.RegisterType<Tripwire>();
        Launch.Prepare();
        using var host = new DesktopHost(Launch.Options with { Profile = profile ?? emptyProfile.Path, Paced = false });
        RoomNetwork.LocateServer = () => address;
        Launch.LoadFirstScene();
        var driver = new RaceDriver(host.Step);
        switch (scenario)
        {
            case "race":
                Race(driver);
                break;
            case "startup":
                StartUp(host, driver);
                break;
            case "save":
                driver.ReachJoinScreen();
                DamagedSaveSoak.Check();
                break;
            default:
                throw new ArgumentException(scenario);
        }
        return 0;
    }

    private static void Race(RaceDriver driver)
    {
        driver.ReachJoinScreen();
        driver.OpenRoom();
        driver.StartRace();

        List<double> milliseconds = [];
        long startedAt = 0;
        driver.Finish(
            before: () => startedAt = Stopwatch.GetTimestamp(),
            after: () => milliseconds.Add(Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds));

        Figures.Print("frame.drawn_ms", Figures.Percentile(milliseconds, 0.5));
        Figures.Print("frame.drawn_p99_ms", Figures.Percentile(milliseconds, 0.99));
        Figures.Print("frame.rss_mb", Figures.PeakMegabytes(Process.GetCurrentProcess()));
    }

    private static void StartUp(DesktopHost host, RaceDriver driver)
    {
        driver.ReachJoinScreen();
        Figures.Print("startup.join_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

        driver.OpenRoom();
        driver.Press(RaceDriver.Nodes.startButton);

        // The game's signal is taken in the frame that begins to load the race, which holds the room's messages back. The race's
        // first frame is the one after its scene has come.
        long? signalledAt = null;
        while (RaceDriver.Race is null)
        {
            var began = Stopwatch.GetTimestamp();
            host.Step();
            signalledAt ??= RoomNetwork.Client.IsQueuePaused ? began : null;
        }
        host.Step();
        Figures.Print("startup.race_ms", Stopwatch.GetElapsedTime(signalledAt!.Value).TotalMilliseconds);
    }
}
