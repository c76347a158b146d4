/*
 * Runs the room server by itself as the "serve" subcommand. Create hands the parsed address and
 * the command line's cancellation token to Serve, which keeps the server open until that token is
 * cancelled. ParseAddress also reads the play command's --server option.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Rooms;
using Rooms.Server;

namespace TowerRace;

/// <summary>"serve": the room server alone, until the process is told to end.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        var listen = new Option<ServerAddress>("--listen")
        {
            Description = "Where to listen; 0.0.0.0 lets other machines in",
            HelpName = "ADDRESS:PORT",
            DefaultValueFactory = _ => ServerAddress.Local,
            CustomParser = ParseAddress,
        };
        var command = new Command("serve", "Run the room server alone. Needs no display.") { listen };
        command.SetAction((parsed, ending) => Serve(parsed.GetValue(listen), ending));
        return command;
    }

    public static ServerAddress ParseAddress(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!ServerAddress.TryParse(text, out var address))
            argument.AddError($"\"{text}\" is not a host and a port, such as {ServerAddress.Local}.");
        // After a failed parse this value goes unused, because the added error keeps the command's
        // action from running.
        return address;
    }

    // The command line cancels the token on SIGTERM and Ctrl+C.
    private static async Task<int> Serve(ServerAddress address, CancellationToken ending)
    {
        try
        {
            using var server = new RoomServer(address, Console.WriteLine);
            // The delay ends only by cancellation, which SuppressThrowing turns into a normal
            // return, so the server is disposed and the exit code is 0.
            await Task.Delay(Timeout.Infinite, ending).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        catch (IOException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        Console.WriteLine("Stopped");
        return 0;
    }
}
