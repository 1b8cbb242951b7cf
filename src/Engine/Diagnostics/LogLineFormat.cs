using System.Globalization;

namespace Dunmarrow.Engine.Diagnostics;

/// <summary>How the file and console sinks spell a log line.</summary>
internal static class LogLineFormat
{
    /// <summary>The level as a word: <c>INFO</c> or <c>ERROR</c>.</summary>
    public static string Level(LogLevel level) => level == LogLevel.Error ? "ERROR" : "INFO";

    /// <summary><c>INFO message</c>, with the lines of a many-line message indented so each entry starts one line.</summary>
    public static string Body(LogLevel level, string message)
    {
        var body = message.Contains('\n') ? message.ReplaceLineEndings("\n    ") : message;
        return $"{Level(level)} {body}";
    }

    /// <summary>An instant in UTC, to the millisecond: <c>2026-12-22T21:00:00.000Z</c>.</summary>
    public static string Stamp(DateTime utc) =>
        utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
