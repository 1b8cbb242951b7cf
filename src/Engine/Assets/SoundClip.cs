namespace Dunmarrow.Engine.Assets;

/// <summary>A sound asset: its path, its file and its length in seconds.</summary>
public sealed class SoundClip
{
    public SoundClip(string path, string? filePath, float duration)
    {
        Path = path;
        FilePath = filePath;
        Duration = duration;
    }

    public string Path { get; }

    public string? FilePath { get; }

    public float Duration { get; }

    public override string ToString() => Path;
}
