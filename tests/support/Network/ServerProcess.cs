using Rooms;

namespace TestSupport;

/// <summary>The game's "serve" command as a process of its own. The calling project must refer to the application.</summary>
/// <remarks>Disposing it kills it, with no goodbye to its clients.</remarks>
public sealed class ServerProcess : ChildProcess
{
    /// <summary>Returns once the server is listening, by default on any free loopback port.</summary>
    /// <exception cref="IOException">It could not start; the message is what it said.</exception>
    public ServerProcess(string listen = "127.0.0.1:0")
        : base("dotnet", [Path.Combine(AppContext.BaseDirectory, "TowerRace.dll"), "serve", "--listen", listen])
    {
        WaitUntil(() => Output.Length > 0 || HasExited);
        if (Output is not [var first, ..] || first.Split(' ') is not [.., var last] || !ServerAddress.TryParse(last, out var address))
        {
            Dispose();
            throw new IOException(string.Join('\n', Errors).Trim());
        }

        Address = address;
    }

    public ServerAddress Address { get; }

    /// <summary>The lines that it printed after its address.</summary>
    public string[] Log => Output[1..];
}
