using TestSupport;

namespace Benchmarks;

/// <summary>The built game in a window: from its process starting to a join screen that works, and from "Game" to the race.</summary>
internal static class StartupBenchmark
{
    public static void Run()
    {
        using var server = new ServerProcess();
        using var display = new VirtualDisplay();

        // The first run fills the system's caches of the files; the second is a start as a player sees it most often.
        WindowedGame.Run(display, "startup", server.Address);
        foreach (var line in WindowedGame.Run(display, "startup", server.Address))
            Console.WriteLine(line);
    }
}
