using System.Diagnostics;

namespace Dunmarrow.Bench.Crash;

/// <summary>
/// The built game started as a process on a data folder, headless with its automatic player. It notes, by the
/// runner's clock, when each question was passed (the game logs "Guardado" as it moves to the next question) and
/// keeps the lines in which the game complained about its store.
/// </summary>
internal sealed class GameRun : IDisposable
{
    private readonly Process process;
    private readonly Stopwatch clock;
    private readonly List<double> passed = [];
    private readonly List<string> storeComplaints = [];
    private readonly List<string> output = [];
    private readonly Lock gate = new();

    /// <summary>
    /// Starts the app at <paramref name="appPath"/> (its .dll) with the given seed and any further options; times are
    /// read from <paramref name="clock"/>.
    /// </summary>
    public GameRun(string appPath, string dataDir, int seed, Stopwatch clock, IEnumerable<string> more)
    {
        this.clock = clock;
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        string[] args = [appPath, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir, .. more];
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        process = new Process { StartInfo = info };
        process.ErrorDataReceived += (_, e) => Note(e.Data, error: true);
        process.OutputDataReceived += (_, e) => Note(e.Data, error: false);
        process.Start();
        process.StandardInput.Close();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>The process has ended (by itself or killed).</summary>
    public bool HasExited => process.HasExited;

    /// <summary>The exit code, once the process has ended.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>The runner's times, in seconds, at which the game logged passing a question.</summary>
    public IReadOnlyList<double> Passed
    {
        get
        {
            lock (gate)
            {
                return [.. passed];
            }
        }
    }

    /// <summary>Lines in which the game said its store file could not be trusted or written.</summary>
    public IReadOnlyList<string> StoreComplaints
    {
        get
        {
            lock (gate)
            {
                return [.. storeComplaints];
            }
        }
    }

    /// <summary>The last line on standard output: the automatic player's summary once the run ended by itself.</summary>
    public string LastOutput
    {
        get
        {
            lock (gate)
            {
                return output.Count > 0 ? output[^1] : "";
            }
        }
    }

    /// <summary>Ends the process at once with SIGKILL, as a crash or a pulled plug would, and waits for its streams to close.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself just before.
        }
        WaitForEnd(TimeSpan.FromSeconds(30));
    }

    /// <summary>Waits for the process to end and its output to be read; false when it ran past the limit.</summary>
    public bool WaitForEnd(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            return false;
        }
        // The parameterless wait returns once the redirected streams are read to their end.
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Note(string? line, bool error)
    {
        if (line is null)
        {
            return;
        }
        var now = clock.Elapsed.TotalSeconds;
        lock (gate)
        {
            if (!error)
            {
                output.Add(line);
            }
            else if (line == "INFO Guardado")
            {
                passed.Add(now);
            }
            else if (line.StartsWith("ERROR store file ", StringComparison.Ordinal))
            {
                storeComplaints.Add(line);
            }
        }
    }
}
