using Dunmarrow.Engine.Assets;

namespace Dunmarrow.Engine.Audio;

/// <summary>Makes no sound and counts what it was asked to do; for headless runs and tests.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public int VoicesCreated { get; private set; }

    public int VoicesReleased { get; private set; }

    public int Plays { get; private set; }

    public int Stops { get; private set; }

    public int OneShots { get; private set; }

    public int VolumeChanges { get; private set; }

    public int MuteChanges { get; private set; }

    public int Updates { get; private set; }

    public int CreateVoice() => ++VoicesCreated;

    public void Play(int voice, SoundClip clip, bool loop, float volume) => Plays++;

    public void Stop(int voice) => Stops++;

    public void SetVolume(int voice, float volume) => VolumeChanges++;

    public void SetMute(int voice, bool mute) => MuteChanges++;

    public void PlayOneShot(SoundClip clip, float volume) => OneShots++;

    public void ReleaseVoice(int voice) => VoicesReleased++;

    public void Update() => Updates++;
}
