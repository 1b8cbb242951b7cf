namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>Plays a <see cref="Song"/> into a looping buffer: a warm pad, a bass line, a plucked arpeggio and soft drums.</summary>
internal static class Music
{
    /// <summary>Adds the whole of <paramref name="song"/> into <paramref name="b"/>, which should loop and be the song's length.</summary>
    public static void Compose(SampleBuffer b, Song song)
    {
        for (var bar = 0; bar < song.Chords.Length; bar++)
        {
            var chord = song.Chords[bar];
            var start = bar * song.Bar;
            Pad(b, song, start, chord);
            Bass(b, song, start, chord[0] - 24);
            Arpeggio(b, song, start, chord, bar);
            DrumBar(b, song, start, bar);
        }
    }

    private static void Pad(SampleBuffer b, Song song, double start, int[] chord)
    {
        foreach (var note in chord)
        {
            var frequency = Note.Midi(note);
            foreach (var detune in new[] { 0.997, 1.003 })
            {
                new Note(start, song.Bar - 0.1, frequency * detune, 0.045f, Wave.Saw) { Attack = 0.35, Decay = 0.6, Sustain = 0.75f, Release = 0.45, Cutoff = 1100 }.AddTo(b);
            }
            new Note(start, song.Bar - 0.1, frequency / 2, 0.05f, Wave.Triangle) { Attack = 0.3, Decay = 0.6, Sustain = 0.8f, Release = 0.45 }.AddTo(b);
        }
    }

    private static void Bass(SampleBuffer b, Song song, double start, int root)
    {
        double[] beats = song.Lively ? [0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5] : [0, 1.5, 2, 3];
        for (var i = 0; i < beats.Length; i++)
        {
            var note = song.Lively && i % 2 == 1 ? root + 12 : root;
            var length = song.Beat * (song.Lively ? 0.4 : 0.8);
            new Note(start + (beats[i] * song.Beat), length, Note.Midi(note), 0.32f, Wave.Triangle) { Attack = 0.006, Decay = 0.12, Sustain = 0.6f, Release = 0.06, Cutoff = 700 }.AddTo(b);
            new Note(start + (beats[i] * song.Beat), length, Note.Midi(note), 0.2f, Wave.Sine) { Attack = 0.006, Decay = 0.12, Sustain = 0.7f, Release = 0.06 }.AddTo(b);
        }
    }

    private static void Arpeggio(SampleBuffer b, Song song, double start, int[] chord, int bar)
    {
        int[] tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
        int[] order = song.Lively ? [0, 1, 2, 3, 2, 1, 2, 3, 0, 1, 2, 3, 2, 3, 2, 1] : [0, 1, 2, 3, 2, 1, 2, 1];
        var step = song.Bar / order.Length;
        for (var i = 0; i < order.Length; i++)
        {
            // Every other bar the arpeggio rests on its last quarter, so the loop breathes.
            if (!song.Lively && bar % 2 == 1 && i >= 6)
            {
                continue;
            }
            var note = new Note(start + (i * step), step * 0.6, Note.Midi(tones[order[i]]), song.Lively ? 0.07f : 0.09f, song.Lively ? Wave.Square : Wave.Triangle)
            {
                Attack = 0.003,
                Decay = 0.14,
                Sustain = 0.12f,
                Release = 0.12,
                Cutoff = song.Lively ? 2600 : null,
            };
            note.AddTo(b);
        }
    }

    private static void DrumBar(SampleBuffer b, Song song, double start, int bar)
    {
        var seed = bar * 64;
        for (var beat = 0; beat < 4; beat++)
        {
            var at = start + (beat * song.Beat);
            if (song.Lively || beat % 2 == 0)
            {
                Drums.Kick(b, at, song.Lively ? 0.42f : 0.5f);
            }
            if (beat % 2 == 1)
            {
                Drums.Snare(b, at, song.Lively ? 0.2f : 0.14f, seed + beat);
            }
        }
        var hats = song.Lively ? 16 : 8;
        for (var i = 0; i < hats; i++)
        {
            var offbeat = i % 2 == 1;
            Drums.Hat(b, start + (i * song.Bar / hats), offbeat ? 0.09f : 0.05f, seed + 8 + i);
        }
    }
}
