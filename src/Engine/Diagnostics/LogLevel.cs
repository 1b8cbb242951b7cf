namespace Dunmarrow.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Error,
}
