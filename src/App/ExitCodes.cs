namespace Dunmarrow.App;

/// <summary>What the app's exit code means.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something failed while running: no display for a window, a data folder that cannot be made.</summary>
    public const int Failure = 1;

    public const int BadCommandLine = 2;

    /// <summary>The game refused its question bank.</summary>
    public const int ContentRejected = 3;

    public const int ScriptFailed = 4;
}
