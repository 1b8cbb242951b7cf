using System.Globalization;
using Dunmarrow.Game.Play;
using Dunmarrow.Tools.ContentGen.Art;

namespace Dunmarrow.Tools.ContentGen.Pictures;

/// <summary>The photo motif of a record that gives none, chosen from the record's first icon and its level number.</summary>
internal static class DefaultPhoto
{
    private static readonly (string Main, string Second)[] ShirtColors =
    [
        ("#E53B4A", "#FFFFFF"), ("#FFFFFF", "#1B3A8C"), ("#F5B72A", "#0E5A2E"), ("#1E88E5", "#FFFFFF"),
        ("#0E5A2E", "#F5B72A"), ("#7A1F3D", "#8EC5F0"), ("#111111", "#F5B72A"), ("#FF7A1A", "#FFFFFF"),
    ];

    /// <summary>The motif drawn as the photo of <paramref name="question"/> at <paramref name="position"/> (from 0).</summary>
    public static Motif For(Question question, int position) =>
        question.iconPaths.FirstOrDefault() switch
        {
            "ICONOS/trofeo" => Motif.Of("trophy", null, ("color", position % 3 == 2 ? "silver" : "gold")),
            "ICONOS/estadio" => Motif.Of("stadium", ["#3C5A78", "#C9D3DD"]),
            "ICONOS/camiseta" => Shirt(position),
            "ICONOS/bandera" => Motif.Of("pitch", null, ("diagram", "corner")),
            "ICONOS/silbato" => Motif.Of("whistle"),
            "ICONOS/guante" => Motif.Of("pitch", null, ("diagram", "goal-area")),
            "ICONOS/reloj" => Motif.Of("pitch", null, ("diagram", "kickoff")),
            _ => Motif.Of("ball"),
        };

    /// <summary>The text of the level chip drawn on a default photo.</summary>
    public static string Chip(int position) => "#" + (position + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A shirt in one of a few colour pairs; no number, so it never hints at a numeric answer.</summary>
    private static Motif Shirt(int position)
    {
        var (main, second) = ShirtColors[position % ShirtColors.Length];
        var pattern = (position / ShirtColors.Length % 3) switch
        {
            0 => "plain",
            1 => "stripes",
            _ => "sleeves",
        };
        return Motif.Of("jersey", [main, second], ("pattern", pattern));
    }

    /// <summary>A seed for the photo's background lights, fixed for the position.</summary>
    public static int Seed(int position) => (int)(new SeededRandom(position + 1).NextBits() & 0x7FFFFFFF);
}
