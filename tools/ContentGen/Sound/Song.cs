namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>A loop of music: its tempo, one chord a bar (MIDI notes, root first), and whether it is the livelier kind.</summary>
/// <param name="Bpm">Beats a minute; a bar has four.</param>
/// <param name="Chords">One chord a bar, root first, in the octave above middle C or near it.</param>
/// <param name="Lively">True for the play loop: busier bass, arpeggio and drums.</param>
internal sealed record Song(double Bpm, int[][] Chords, bool Lively)
{
    /// <summary>Seconds a beat.</summary>
    public double Beat => 60 / Bpm;

    /// <summary>Seconds a bar.</summary>
    public double Bar => Beat * 4;

    /// <summary>The loop's length in seconds.</summary>
    public double Seconds => Bar * Chords.Length;

    /// <summary>The calm menu loop: C G Am F C G F G at 96 beats a minute, 20 seconds.</summary>
    public static Song Menu { get; } = new(96, [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [53, 57, 60], [55, 59, 62]], false);

    /// <summary>The livelier play loop: F G Em Am F G C C at 112 beats a minute, about 17 seconds.</summary>
    public static Song Play { get; } = new(112, [[53, 57, 60], [55, 59, 62], [52, 55, 59], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [60, 64, 67]], true);
}
