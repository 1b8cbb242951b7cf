namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>How one sound file is made: its name, its length, whether it loops, its peak level and what plays in it.</summary>
/// <param name="Name">The file name below SONIDOS, without extension.</param>
/// <param name="Seconds">The sound's length.</param>
/// <param name="Loop">True for music that repeats: what runs past the end wraps to the start.</param>
/// <param name="PeakDb">The loudest sample's level in decibels below full scale.</param>
/// <param name="Compose">Plays the sound into a buffer of its length.</param>
internal sealed record SoundRecipe(string Name, double Seconds, bool Loop, double PeakDb, Action<SampleBuffer> Compose)
{
    /// <summary>The asset path the game loads the sound by.</summary>
    public string AssetPath => "SONIDOS/" + Name;

    /// <summary>The sound's samples, levelled to the peak.</summary>
    public float[] Render()
    {
        var buffer = new SampleBuffer(Seconds, Loop);
        Compose(buffer);
        if (!Loop)
        {
            buffer.FadeOut(0.005);
        }
        buffer.Normalize(PeakDb);
        return buffer.Samples;
    }
}
