namespace Dunmarrow.Engine.Hosting;

/// <summary>How the window host opens its window.</summary>
public sealed record HostOptions(int Width, int Height, string Title, bool Hidden = false);
