namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>Every sound the game plays, synthesised in code and written as 16-bit mono WAV files at 44.1 kHz.</summary>
internal static class SoundBank
{
    /// <summary>The loudest any sound gets, in decibels below full scale.</summary>
    public const double MaxPeakDb = -3;

    /// <summary>Every sound's recipe.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes { get; } =
    [
        new("click", 0.06, false, -8, SoundEffects.Click),
        new("correct", 0.8, false, -4, SoundEffects.Correct),
        new("wrong", 0.5, false, -5, SoundEffects.Wrong),
        new("coin", 0.16, false, -7, SoundEffects.Coin),
        new("whoosh", 0.45, false, -7, SoundEffects.Whoosh),
        new("tick", 0.03, false, -9, SoundEffects.Tick),
        new("jingle", 1.3, false, -4, SoundEffects.Jingle),
        new("lose", 1.4, false, -4, SoundEffects.Lose),
        new("refill", 0.65, false, -5, SoundEffects.Refill),
        new("music_menu", Song.Menu.Seconds, true, -6, b => Music.Compose(b, Song.Menu)),
        new("music_play", Song.Play.Seconds, true, -6, b => Music.Compose(b, Song.Play)),
    ];

    /// <summary>One WAV file for each sound.</summary>
    public static IReadOnlyList<ContentFile> Files { get; } =
        [.. Recipes.Select(r => new ContentFile(r.AssetPath, ".wav", () => WavFile.Encode(r.Render())))];
}
