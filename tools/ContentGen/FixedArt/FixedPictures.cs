namespace Dunmarrow.Tools.ContentGen.FixedArt;

/// <summary>The pictures every bank needs: answer icons, language flags, UI symbols, backgrounds and the wheel's pieces.</summary>
internal static class FixedPictures
{
    /// <summary>Every fixed picture, by asset path.</summary>
    public static IReadOnlyList<ContentFile> Files { get; } =
    [
        .. Icons.Files,
        .. LanguageFlags.Files,
        .. UiSymbols.Files,
        .. Backgrounds.Files,
        .. WheelPieces.Files,
    ];
}
