using Dunmarrow.Engine.Assets;

namespace Dunmarrow.Engine.Audio;

/// <summary>
/// Where sound is really made, provided to the world as a service. Each audio source owns one voice for its main
/// clip; one-shots play on top of everything. All volumes are 0 to 1.
/// </summary>
public interface IAudioOutput
{
    /// <summary>A new voice id, not used before by this output.</summary>
    int CreateVoice();

    /// <summary>Starts the clip on the voice from its beginning, replacing what the voice was playing.</summary>
    void Play(int voice, SoundClip clip, bool loop, float volume);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>A muted voice keeps playing without being heard.</summary>
    void SetMute(int voice, bool mute);

    /// <summary>Plays the clip once, on top of any voice.</summary>
    void PlayOneShot(SoundClip clip, float volume);

    /// <summary>Stops the voice and forgets it.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Once per frame: keeps streamed music fed and looping voices going.</summary>
    void Update();
}
