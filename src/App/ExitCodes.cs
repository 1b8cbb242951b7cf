namespace Dunmarrow.App;

/// <summary>What the app's exit code means.</summary>
public static class ExitCodes
{
    /// <summary>The run ended as asked.</summary>
    public const int Ok = 0;

    /// <summary>Something failed while running: no display for a window, a data folder that cannot be made.</summary>
    public const int Failure = 1;

    /// <summary>A flag or value on the command line was wrong; one line on standard error named it.</summary>
    public const int BadCommandLine = 2;

    /// <summary>The game refused its question bank.</summary>
    public const int ContentRejected = 3;

    /// <summary>A script line could not be read or carried out.</summary>
    public const int ScriptFailed = 4;
}
