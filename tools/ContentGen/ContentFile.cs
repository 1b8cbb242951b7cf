namespace Dunmarrow.Tools.ContentGen;

/// <summary>One generated file: the asset path the game asks for, the file's extension, and how to make its bytes.</summary>
/// <param name="AssetPath">The path below the content folder without extension, as the game's asset store is asked for it.</param>
/// <param name="Extension">The file's extension with its dot (".png", ".wav").</param>
/// <param name="Render">Makes the file's bytes; the same bytes on every call.</param>
public sealed record ContentFile(string AssetPath, string Extension, Func<byte[]> Render)
{
    /// <summary>The file's path below the content folder.</summary>
    public string RelativePath => AssetPath + Extension;
}
