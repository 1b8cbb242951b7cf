using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>The one typeface every picture uses, bold DejaVu Sans, loaded once and shared by all threads.</summary>
internal static class Fonts
{
    /// <summary>Where the typeface is read from.</summary>
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly Lazy<SKTypeface> LoadedBold = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Bold DejaVu Sans; throws a clear message when the font package is not installed.</summary>
    public static SKTypeface Bold => LoadedBold.Value;

    /// <summary>A font of <paramref name="size"/> pixels, antialiased with subpixel placement.</summary>
    public static SKFont Of(float size) => new(Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };

    private static SKTypeface Load()
    {
        if (!File.Exists(BoldPath))
        {
            throw new FileNotFoundException($"font {BoldPath} is missing (the fonts-dejavu-core package installs it)");
        }
        return SKTypeface.FromFile(BoldPath) ?? throw new InvalidDataException($"font {BoldPath} could not be read");
    }
}
