namespace Dunmarrow.Engine.Diagnostics;

/// <summary>
/// Writes info lines to standard output and errors to standard error as <c>INFO message</c>. It can be quietened, since
/// a headless run's last line on standard output is its summary. Never throws.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? output;
    private readonly TextWriter? error;

    /// <summary>Writes to the given writers, or to the process's console streams when they are null.</summary>
    public ConsoleLogSink(TextWriter? output = null, TextWriter? error = null)
    {
        this.output = output;
        this.error = error;
    }

    /// <summary>Off drops every line.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Lines below this level are dropped; <see cref="LogLevel.Error"/> keeps standard output clean.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (!Enabled || level < MinimumLevel)
        {
            return;
        }
        var target = level == LogLevel.Error ? error ?? Console.Error : output ?? Console.Out;
        try
        {
            target.WriteLine(LogLineFormat.Body(level, message));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed pipe must not take the game down with it; the line is lost.
        }
    }
}
