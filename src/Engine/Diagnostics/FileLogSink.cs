namespace Dunmarrow.Engine.Diagnostics;

/// <summary>Stand-in for the storage branch's file log: appends each line to the file.</summary>
public sealed class FileLogSink(string path) : ILogSink
{
    public void Write(LogLevel level, string message) => File.AppendAllText(path, $"{level}: {message}\n");
}
