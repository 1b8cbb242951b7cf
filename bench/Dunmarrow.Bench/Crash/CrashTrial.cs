using System.Diagnostics;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Storage;

namespace Dunmarrow.Bench.Crash;

/// <summary>
/// Starts the built game again and again on one data folder, each time killing it with SIGKILL at a random moment,
/// and checks what every restart finds in the store: a readable file, a question index no lower than the file held
/// right before the kill, every key saved before, gold not below zero. The store starts with many hearts so that runs
/// last; a run that reaches the final window by itself has its questions started over.
/// </summary>
internal sealed class CrashTrial(string appPath, string dataDir, int seed)
{
    /// <summary>Hearts the store starts with, so the automatic player's misses do not end the runs.</summary>
    public const int StartingHearts = 999;

    /// <summary>Earliest kill after a start, in milliseconds.</summary>
    public const int ShortestDelay = 50;

    /// <summary>Latest kill after a start, in milliseconds.</summary>
    public const int LongestDelay = 3000;

    private const string Index = "preguntaSoccer";
    private const string Gold = "gold";
    private const string Health = "health";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly string storePath = Path.Combine(dataDir, "store.json");
    private readonly HashSet<string> keysSeen = new(StringComparer.Ordinal);
    private readonly CrashReport report = new();
    private readonly Stopwatch clock = new();

    /// <summary>Kills the game this many times; <paramref name="progress"/>, when given, hears every twentieth kill.</summary>
    public CrashReport Run(int kills, TextWriter? progress = null)
    {
        Directory.CreateDirectory(dataDir);
        if (!File.Exists(storePath))
        {
            ChangeStore(Health, StartingHearts);
        }
        var random = new Random(seed);
        clock.Restart();
        for (var attempt = 0; report.Kills < kills && attempt < kills * 4; attempt++)
        {
            var delay = TimeSpan.FromMilliseconds(random.Next(ShortestDelay, LongestDelay + 1));
            PlayAndKill(seed + attempt, delay);
            if (report.Kills % 20 == 0 && report.Kills > 0)
            {
                progress?.WriteLine($"crash: {report.Kills} kills");
            }
        }
        CheckFinalStart();
        var aside = Directory.GetFiles(dataDir, "store.json.corrupt-*");
        if (aside.Length > 0)
        {
            report.Problem($"{aside.Length} store files were set aside as corrupt");
        }
        return report;
    }

    private void PlayAndKill(int runSeed, TimeSpan delay)
    {
        var start = StoreSnapshot.Read(storePath);
        var startIndex = start.Get(Index);
        var samples = new List<(double Time, int Index)>();
        using var run = new GameRun(appPath, dataDir, runSeed, clock, []);
        var started = clock.Elapsed;
        while (clock.Elapsed - started < delay && !run.HasExited)
        {
            Thread.Sleep(10);
            Sample(samples);
        }
        if (run.HasExited)
        {
            EndedByItself(run);
            return;
        }
        var lastRead = Sample(samples);
        var killedAt = clock.Elapsed.TotalSeconds;
        run.Kill();
        report.Kills++;
        Complaints(run);
        report.QuestionsPassed += run.Passed.Count;
        Check(StoreSnapshot.Read(storePath), lastRead, samples, killedAt, startIndex, run.Passed);
    }

    /// <summary>Reads the file while the game runs: an atomic write never shows a half-written file.</summary>
    private StoreSnapshot Sample(List<(double Time, int Index)> samples)
    {
        var now = StoreSnapshot.Read(storePath);
        if (now.Problem is { } problem)
        {
            report.UnreadableReads++;
            report.Problem("store unreadable while the game ran: " + problem);
            return now;
        }
        samples.Add((clock.Elapsed.TotalSeconds, now.Get(Index)));
        keysSeen.UnionWith(now.Values.Keys);
        return now;
    }

    private void Check(StoreSnapshot after, StoreSnapshot lastRead, List<(double Time, int Index)> samples, double killedAt, int startIndex,
        IReadOnlyList<double> passed)
    {
        if (after.Problem is { } problem)
        {
            report.UnreadableReads++;
            report.Problem("store unreadable after the kill: " + problem);
            return;
        }
        var index = after.Get(Index);
        if (index < lastRead.Get(Index))
        {
            report.BehindLastRead++;
            report.Problem($"question index {index}, the file held {lastRead.Get(Index)} right before the kill");
        }
        var secondBefore = samples.LastOrDefault(s => s.Time <= killedAt - 1, (0, startIndex)).Index;
        if (index < secondBefore)
        {
            report.BehindOneSecondBefore++;
        }
        if (after.Get(Gold) < 0)
        {
            report.NegativeGold++;
            report.Problem($"gold {after.Get(Gold)}");
        }
        var missing = keysSeen.Where(k => !after.Values.ContainsKey(k)).ToList();
        if (missing.Count > 0)
        {
            report.KeysLost++;
            report.Problem("keys gone: " + string.Join(", ", missing));
        }
        keysSeen.UnionWith(after.Values.Keys);
        // Passing question k of this run took the index from startIndex + k to startIndex + k + 1.
        var reached = startIndex + passed.Count;
        if (index < reached && index >= startIndex)
        {
            report.WorstLostQuestions = Math.Max(report.WorstLostQuestions, reached - index);
            report.WorstLostSeconds = Math.Max(report.WorstLostSeconds, Math.Max(0, killedAt - passed[index - startIndex]));
        }
    }

    private void EndedByItself(GameRun run)
    {
        run.WaitForEnd(Patience);
        Complaints(run);
        report.QuestionsPassed += run.Passed.Count;
        if (run.ExitCode != 0)
        {
            report.FailedRuns++;
            report.Problem($"a run ended by itself with exit code {run.ExitCode}");
            return;
        }
        report.EndedByThemselves++;
        if (run.LastOutput.Contains("end=final", StringComparison.Ordinal))
        {
            ChangeStore(Index, 0);
        }
        else if (run.LastOutput.Contains("end=lose", StringComparison.Ordinal))
        {
            ChangeStore(Health, StartingHearts);
        }
    }

    /// <summary>One last start, not killed, so that the store the last kill left is judged by the game too.</summary>
    private void CheckFinalStart()
    {
        using var run = new GameRun(appPath, dataDir, seed, clock, ["--frames", "5"]);
        if (!run.WaitForEnd(Patience))
        {
            report.FailedRuns++;
            report.Problem("the last start did not end");
            return;
        }
        Complaints(run);
    }

    private void Complaints(GameRun run)
    {
        foreach (var line in run.StoreComplaints)
        {
            report.GameComplaints++;
            report.Problem(line);
        }
    }

    /// <summary>Changes one saved value between runs, through the game's own store, as the player's reset would.</summary>
    private void ChangeStore(string key, int value)
    {
        using var store = new PersistentStore(storePath, new Log());
        store.SetInt(key, value);
    }
}
