using Dunmarrow.Engine.Assets;

namespace Dunmarrow.Engine.Audio;

/// <summary>Makes no sound and counts what it was asked to do; for headless runs and tests.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>Voices handed out.</summary>
    public int VoicesCreated { get; private set; }

    /// <summary>Voices given back.</summary>
    public int VoicesReleased { get; private set; }

    /// <summary>Main clips started.</summary>
    public int Plays { get; private set; }

    /// <summary>Main clips stopped.</summary>
    public int Stops { get; private set; }

    /// <summary>One-shots started.</summary>
    public int OneShots { get; private set; }

    /// <summary>Voice volume changes.</summary>
    public int VolumeChanges { get; private set; }

    /// <summary>Voice mute changes.</summary>
    public int MuteChanges { get; private set; }

    /// <summary>Frame updates.</summary>
    public int Updates { get; private set; }

    /// <inheritdoc/>
    public int CreateVoice() => ++VoicesCreated;

    /// <inheritdoc/>
    public void Play(int voice, SoundClip clip, bool loop, float volume) => Plays++;

    /// <inheritdoc/>
    public void Stop(int voice) => Stops++;

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) => VolumeChanges++;

    /// <inheritdoc/>
    public void SetMute(int voice, bool mute) => MuteChanges++;

    /// <inheritdoc/>
    public void PlayOneShot(SoundClip clip, float volume) => OneShots++;

    /// <inheritdoc/>
    public void ReleaseVoice(int voice) => VoicesReleased++;

    /// <inheritdoc/>
    public void Update() => Updates++;
}
