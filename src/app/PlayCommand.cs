/*
 * Builds the root command, whose action plays the game in a window, and turns its arguments into a
 * server address and desktop options. Create ties the options to their parsers; a parser that
 * rejects its text adds an error to the argument, which fails the parse, so Play does not run.
 * Play opens the window, tells the room network how to find its server, loads the first scene and
 * then runs the host. It exits with 0 after a run and with 1 on a host or content error.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Desktop;
using Rooms;
using Rooms.Server;

namespace TowerRace;

/// <summary>The command without a name: the game in a window.</summary>
internal static class PlayCommand
{
    private const int SmallestSide = 160, LargestSide = 16384;

    public static RootCommand Create()
    {
        var usual = Launch.Options;
        var server = new Option<ServerAddress?>("--server")
        {
            Description = $"The room server to play on [default: {ServerAddress.Local}, hosted by the first game to start]",
            HelpName = "HOST:PORT",
            CustomParser = argument => ServeCommand.ParseAddress(argument),
        };
        var profile = new Option<string>("--profile") { Description = "The folder to keep the saved game in", HelpName = "DIR" };
        var size = new Option<(int, int)?>("--size")
        {
            Description = $"The size of the window [default: {usual.Size.Width}x{usual.Size.Height}]",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var link = new Argument<string?>("link")
        {
            Description = "A deep link to start with",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseLink,
        };

        var command = new RootCommand("Tower Race: race your friends down a tower of breakable floors.")
        {
            server, profile, size, link,
        };
        // The size option is nullable so that leaving it out can be told apart, and then the usual
        // size stays.
        command.SetAction(parsed => Play(parsed.GetValue(server), usual with
        {
            Profile = parsed.GetValue(profile),
            Size = parsed.GetValue(size) ?? usual.Size,
            LaunchLink = parsed.GetValue(link),
        }));
        return command;
    }

    private static int Play(ServerAddress? server, DesktopOptions options)
    {
        try
        {
            Launch.Prepare();
            // Declared before the window's host, so it is disposed after it.
            using var localHost = new LocalHost(ServerAddress.Local);
            using var host = new DesktopHost(options);
            // Set before the first scene loads. The local host is asked for a server only when
            // this is called and no --server was given.
            RoomNetwork.LocateServer = () => server ?? localHost.Ensure();
            Launch.LoadFirstScene();
            host.Run();
            return 0;
        }
        catch (Exception error) when (error is HostException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // There must be exactly two parts, both in range: 540x960 gives (540, 960), while 540,
        // 540x960x2 and 100x960 fall through to the error.
        if (text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return (width, height);

        argument.AddError($"\"{text}\" is not a size such as 540x960, with sides from {SmallestSide} to {LargestSide}.");
        return null;

        static int? Side(string digits) =>
            int.TryParse(digits, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
                ? side
                : null;
    }

    // Whatever no option has taken ends up here, mistyped options too.
    private static string ParseLink(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!DesktopHost.IsDeepLink(text))
            argument.AddError($"\"{text}\" is neither an option nor a link.");
        return text;
    }
}
