using Benchmarks;

// With no name, those run that are marked as routine. A benchmark fails by throwing.
(string Name, Action Run, bool Routine)[] benchmarks =
[
    ("rooms", RoomsBenchmark.Run, true),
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
