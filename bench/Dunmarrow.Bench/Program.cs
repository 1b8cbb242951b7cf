using BenchmarkDotNet.Running;
using Dunmarrow.Bench;

// One command per benchmark class; everything after the command goes to BenchmarkDotNet (e.g. --job dry).
var commands = new Dictionary<string, Type>
{
    ["store"] = typeof(StoreBenchmarks),
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var benchmarks))
{
    Console.Error.WriteLine($"usage: Dunmarrow.Bench <{string.Join('|', commands.Keys)}> [BenchmarkDotNet options]");
    return 2;
}
BenchmarkRunner.Run(benchmarks, args: args[1..]);
return 0;
