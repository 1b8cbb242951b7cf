using BenchmarkDotNet.Attributes;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Storage;

namespace Dunmarrow.Bench;

/// <summary>What a persistent store costs: a change in memory, and a change written to disk (an atomic, synced write).</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private PersistentStore store = null!;
    private int counter;

    /// <summary>How many values the store holds; a real player's store has a few hundred.</summary>
    [Params(10, 500)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("dunmarrow-bench-").FullName;
        store = new PersistentStore(Path.Combine(folder, "prefs.json"), new Log());
        for (var i = 0; i < Keys; i++)
        {
            store.SetInt($"key{i}", i);
        }
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A changed value, kept in memory until the write-behind.</summary>
    [Benchmark(Baseline = true)]
    public void SetInt() => store.SetInt("key0", ++counter);

    /// <summary>A changed value written at once.</summary>
    [Benchmark]
    public void SetIntAndFlush()
    {
        store.SetInt("key0", ++counter);
        store.Flush();
    }
}
