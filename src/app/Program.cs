using System.CommandLine.Invocation;
using TowerRace;

var command = PlayCommand.Create();
command.Add(ServeCommand.Create());

var parsed = command.Parse(args);
if (parsed.Action is not ParseErrorAction)
    return parsed.Invoke();

// The library would follow the error with the whole help text.
Console.Error.WriteLine($"{parsed.Errors[0].Message} Try --help.");
return 2;
