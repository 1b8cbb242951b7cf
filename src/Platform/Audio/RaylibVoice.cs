using Raylib_cs;

namespace Dunmarrow.Platform.Audio;

/// <summary>What one voice of the Raylib audio output is playing: its own sound alias or its own music stream.</summary>
internal sealed class RaylibVoice
{
    /// <summary>File of the voice's sound alias, when it has one.</summary>
    public string? SoundPath { get; set; }

    /// <summary>The voice's own alias of a cached sound.</summary>
    public Sound Sound { get; set; }

    /// <summary>File of the voice's music stream, when it has one.</summary>
    public string? StreamPath { get; set; }

    /// <summary>The voice's own music stream.</summary>
    public Music Stream { get; set; }

    /// <summary>Which of the two the current clip uses.</summary>
    public bool Streaming { get; set; }

    /// <summary>Its clip was started and has not ended or been stopped.</summary>
    public bool Active { get; set; }

    /// <summary>The clip starts over when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>0 to 1, before muting.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Heard at volume 0.</summary>
    public bool Mute { get; set; }

    /// <summary>The volume actually given to Raylib.</summary>
    public float Heard => Mute ? 0f : Volume;
}
