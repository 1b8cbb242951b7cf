using Raylib_cs;

namespace Dunmarrow.Platform.Audio;

/// <summary>What one voice of the Raylib audio output is playing: its own sound alias or its own music stream.</summary>
internal sealed class RaylibVoice
{
    public string? SoundPath { get; set; }

    public Sound Sound { get; set; }

    public string? StreamPath { get; set; }

    public Music Stream { get; set; }

    /// <summary>Which of the two the current clip uses.</summary>
    public bool Streaming { get; set; }

    public bool Active { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public float Heard => Mute ? 0f : Volume;
}
