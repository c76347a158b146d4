using System.Diagnostics;
using Rooms;

namespace TestSupport;

/// <summary>The game's "serve" command as a process of its own. The calling project must refer to the application.</summary>
public sealed class ServerProcess : IDisposable
{
    /// <summary>Returns once the server is listening, by default on any free loopback port.</summary>
    /// <exception cref="IOException">It could not start; the message is what it said.</exception>
    public ServerProcess(string listen = "127.0.0.1:0")
    {
        var application = Path.Combine(AppContext.BaseDirectory, "TowerRace.dll");
        Process = Process.Start(new ProcessStartInfo("dotnet", [application, "serve", "--listen", listen])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

        if (Process.StandardOutput.ReadLine()?.Split(' ') is not [.., var last] || !ServerAddress.TryParse(last, out var address))
        {
            Process.Kill();
            var complaint = Process.StandardError.ReadToEnd().Trim();
            Dispose();
            throw new IOException(complaint);
        }
        (Address, Log) = (address, Process.StandardOutput.ReadToEndAsync());
    }

    public Process Process { get; }

    public ServerAddress Address { get; }

    /// <summary>What it printed after its address; complete when it has exited.</summary>
    public Task<string> Log { get; }

    /// <summary>Kills it, with no goodbye to its clients.</summary>
    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
    }
}
