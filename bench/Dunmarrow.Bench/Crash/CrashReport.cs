using System.Globalization;

namespace Dunmarrow.Bench.Crash;

/// <summary>What a crash trial found: how often it killed the game, and every way the saved store let it down.</summary>
internal sealed class CrashReport
{
    private const int ProblemsKept = 20;

    private readonly List<string> problems = [];

    /// <summary>Runs ended by SIGKILL.</summary>
    public int Kills { get; set; }

    /// <summary>Runs that reached the final or lose window before their kill; the trial then started the questions over.</summary>
    public int EndedByThemselves { get; set; }

    /// <summary>Questions passed over all runs, as the game logged them.</summary>
    public int QuestionsPassed { get; set; }

    /// <summary>Times the trial could not read the store file as a store, while a run played or after a kill.</summary>
    public int UnreadableReads { get; set; }

    /// <summary>Lines in which the game, starting again, found its store untrustworthy or could not write it.</summary>
    public int GameComplaints { get; set; }

    /// <summary>Restarts that found a lower question index than the file held right before the kill.</summary>
    public int BehindLastRead { get; set; }

    /// <summary>Restarts that found a lower question index than the file held a second before the kill.</summary>
    public int BehindOneSecondBefore { get; set; }

    /// <summary>Restarts that lacked a key some earlier read of the file had.</summary>
    public int KeysLost { get; set; }

    /// <summary>Restarts that found negative gold.</summary>
    public int NegativeGold { get; set; }

    /// <summary>Runs that ended by themselves with an exit code other than 0.</summary>
    public int FailedRuns { get; set; }

    /// <summary>The longest time between passing a question and the kill, over the questions a restart did not find saved.</summary>
    public double WorstLostSeconds { get; set; }

    /// <summary>The most questions a restart did not find saved.</summary>
    public int WorstLostQuestions { get; set; }

    /// <summary>Corrupt stores: unreadable files and complaints of the game.</summary>
    public int CorruptStores => UnreadableReads + GameComplaints;

    /// <summary>No store was corrupt, went back, lost a key or held negative gold, and no run failed.</summary>
    public bool Sound => CorruptStores == 0 && BehindLastRead == 0 && KeysLost == 0 && NegativeGold == 0 && FailedRuns == 0;

    /// <summary>The first problems found, one line each.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>Notes a problem found after the given kill.</summary>
    public void Problem(string what)
    {
        if (problems.Count < ProblemsKept)
        {
            problems.Add($"kill {Kills}: {what}");
        }
    }

    /// <summary>The figures, one line each.</summary>
    public void Print(TextWriter output)
    {
        output.WriteLine($"kills: {Kills} (runs that reached the end by themselves and started the questions over: {EndedByThemselves}); questions passed: {QuestionsPassed}");
        output.WriteLine($"corrupt stores found: {CorruptStores} (unreadable reads by the trial: {UnreadableReads}, complaints of the game at its next start: {GameComplaints}; goal 0)");
        output.WriteLine($"restarts behind the file right before the kill: {BehindLastRead}, behind the file a second before the kill: {BehindOneSecondBefore} (goal 0)");
        output.WriteLine($"keys lost: {KeysLost}, negative gold: {NegativeGold}, runs that failed: {FailedRuns} (goal 0)");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"worst progress lost: {WorstLostSeconds:F3} s of wall time, {WorstLostQuestions} question(s) (goal at most 1 s)"));
        foreach (var problem in problems)
        {
            output.WriteLine("  " + problem);
        }
    }
}
