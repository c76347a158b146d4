using Benchmarks;

if (args is [WindowedGame.Flag, var scenario, var server, .. var profile])
    return WindowedGame.RunChild(scenario, server, profile.FirstOrDefault());

// With no name, those run that are marked as routine. A benchmark fails by throwing, which ends the run.
(string Name, Action Run, bool Routine)[] benchmarks =
[
    ("frame", FrameBenchmark.Run, true),
    ("startup", StartupBenchmark.Run, true),
    ("rooms", RoomsBenchmark.Run, true),
    ("soak", SoakBenchmark.Run, false),
];

if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).Any())
{
    Console.Error.WriteLine($"Usage: ./bench [{string.Join('|', benchmarks.Select(benchmark => benchmark.Name))}]");
    return 2;
}

foreach (var (name, run, routine) in benchmarks)
{
    if (!(args.Length == 0 ? routine : args.Contains(name)))
        continue;
    try
    {
        run();
    }
    catch (Exception failure)
    {
        Console.Error.WriteLine($"{name} failed: {failure}");
        return 1;
    }
}
return 0;
