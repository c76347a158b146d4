using System.Diagnostics;

namespace Benchmarks;

/// <summary>An X server of the benchmark's own, on a free display number, drawn by software.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(int width = 1280, int height = 1080)
    {
        server = Process.Start(new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{width}x{height}x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = server.StandardError.ReadToEndAsync();
        Name = server.StandardOutput.ReadLine() is { Length: > 0 } number
            ? $":{number}"
            : throw new InvalidOperationException("Xvfb did not start.");
    }

    /// <summary>What DISPLAY is set to, to use it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        Process.Start("kill", ["-TERM", $"{server.Id}"])!.WaitForExit();
        if (!server.WaitForExit(5000))
            server.Kill();
        server.Dispose();
    }
}
