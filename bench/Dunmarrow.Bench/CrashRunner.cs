using Dunmarrow.Bench.Crash;

namespace Dunmarrow.Bench;

/// <summary>
/// Kills the real game with SIGKILL at random moments and restarts it on the same data folder, then prints how the
/// saved store held up: corrupt stores, restarts that went back, lost keys, negative gold and the progress lost.
/// </summary>
public static class CrashRunner
{
    public static int Run(string[] args)
    {
        var options = new BenchArgs(args);
        var kills = options.Int("--kills", 200);
        var seed = options.Int("--seed", 1);
        var app = options.Text("--app", Path.Combine(AppContext.BaseDirectory, "dunmarrow.dll"));
        if (!File.Exists(app))
        {
            Console.Error.WriteLine($"crash: no built game at {app} (build the solution, or name it with --app)");
            return 2;
        }
        return ScratchFolder.Use("dunmarrow-crash-", folder =>
        {
            var report = new CrashTrial(app, folder, seed).Run(kills, Console.Error);
            report.Print(Console.Out);
            return report.Sound ? 0 : 1;
        });
    }
}
