namespace Dunmarrow.Engine.Diagnostics;

/// <summary>Stand-in for the storage branch's console log: every line to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
}
