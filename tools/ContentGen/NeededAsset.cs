namespace Dunmarrow.Tools.ContentGen;

/// <summary>An asset path the game will ask for, and whether it is a picture or a sound (which decides the extensions tried).</summary>
/// <param name="AssetPath">The path below the content folder without extension.</param>
/// <param name="IsSound">True for a sound, false for a picture.</param>
public sealed record NeededAsset(string AssetPath, bool IsSound)
{
    private static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] SoundExtensions = [".wav", ".ogg"];

    /// <summary>The extensions the game's asset store tries for this kind of asset, in its order.</summary>
    public IReadOnlyList<string> Extensions => IsSound ? SoundExtensions : PictureExtensions;

    /// <summary>True when a file for the asset is in <paramref name="contentFolder"/>.</summary>
    public bool ExistsIn(string contentFolder) =>
        Extensions.Any(extension => File.Exists(Path.Combine(contentFolder, AssetPath + extension)));
}
