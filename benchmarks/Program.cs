using Benchmarks;

if (args is [WindowedGame.Flag, var scenario, var server])
    return WindowedGame.RunChild(scenario, server);

// With no name, those run that are marked as routine. A benchmark fails by throwing.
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
    if (args.Length == 0 ? routine : args.Contains(name))
        run();
}
return 0;
