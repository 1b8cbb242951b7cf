namespace Dunmarrow.App;

/// <summary>The outcome of reading the command line: options to run with, or an exit code when there is nothing to run.</summary>
public sealed record CommandLineResult(AppOptions? Options, int ExitCode);
