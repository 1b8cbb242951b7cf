namespace Dunmarrow.Engine.Assets;

/// <summary>
/// A picture asset: where it came from, its pixel size, and its encoded bytes (PNG or JPEG) when it was made or
/// downloaded in memory rather than read from a file. The window host turns it into a texture on first use.
/// </summary>
public sealed class Picture
{
    public Picture(string path, int width, int height, byte[]? encoded = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Encoded = encoded;
    }

    /// <summary>The asset path, or a made-up name for pictures built in memory.</summary>
    public string Path { get; }

    /// <summary>The file on disk, when the picture is a file.</summary>
    public string? FilePath { get; init; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Encoded { get; }

    public override string ToString() => Path;
}
