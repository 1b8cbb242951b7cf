using Dunmarrow.Engine.Assets;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Audio;

/// <summary>
/// Plays a sound clip from its object. Whether it is playing follows the world's game clock, so it is right without
/// any sound device; when the world has an <see cref="IAudioOutput"/> the source also drives it. Switched off, it
/// stops.
/// </summary>
public sealed class AudioSource : Component
{
    // Lets 15 frames of 1/60 s count as the 0.25 s they are meant to be.
    private const double Epsilon = 1e-6;

    private SoundClip? clip;
    private float volume = 1f;
    private bool mute;
    private bool playing;
    private bool playingLoop;
    private float playingDuration;
    private double startedAt;
    private IAudioOutput? voiceOutput;
    private int voice;

    /// <summary>The main clip; changing it stops the clip that is playing.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
            {
                return;
            }
            Stop();
            clip = value;
        }
    }

    /// <summary>Plays the main clip over and over; read when it starts.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts the main clip whenever the source becomes active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Silences the source (its clip still runs its course); one-shots are not started while muted.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            if (value == mute)
            {
                return;
            }
            mute = value;
            if (voiceOutput is not null)
            {
                voiceOutput.SetMute(voice, value);
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volume)
            {
                return;
            }
            volume = v;
            if (voiceOutput is not null)
            {
                voiceOutput.SetVolume(voice, v);
            }
        }
    }

    /// <summary>The main clip is looping, or has not run its length in game time since it started, and was not stopped.</summary>
    public bool IsPlaying => playing && (playingLoop || Time.Time - startedAt + Epsilon < playingDuration);

    /// <summary>Starts the main clip from its beginning, restarting it if it is playing.</summary>
    public void Play()
    {
        if (!CanPlay("play"))
        {
            return;
        }
        if (clip is null)
        {
            // A sound whose file is missing stays silent, like a picture whose file is missing stays empty.
            return;
        }
        playing = true;
        playingLoop = Loop;
        playingDuration = clip.Duration;
        startedAt = Time.Time;
        Output()?.Play(voice, clip, playingLoop, volume);
    }

    /// <summary>Plays the clip once on top of the main one, at this source's volume times the scale.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Log.Error($"audio source on \"{Owner.Path}\" was given no clip to play once");
            return;
        }
        if (!CanPlay("play once") || mute)
        {
            return;
        }
        Output()?.PlayOneShot(clip, volume * Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the main clip.</summary>
    public void Stop()
    {
        if (!playing)
        {
            return;
        }
        playing = false;
        voiceOutput?.Stop(voice);
    }

    protected internal override void OnCreate()
    {
        // A copied source must not share the voice of the one it was copied from.
        playing = false;
        voiceOutput = null;
        AudioSystem.Attach(World);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        voiceOutput?.ReleaseVoice(voice);
        voiceOutput = null;
    }

    private bool CanPlay(string what)
    {
        // Before its creation hook (a scene still being built) a source has no voice of its own yet.
        if (Created && IsActiveAndEnabled)
        {
            return true;
        }
        Log.Info($"audio source on \"{Owner.Path}\" is not active and does not {what}");
        return false;
    }

    private IAudioOutput? Output()
    {
        var output = World.Get<IAudioOutput>();
        if (output is not null && output != voiceOutput)
        {
            voiceOutput?.ReleaseVoice(voice);
            voiceOutput = output;
            voice = output.CreateVoice();
            if (mute)
            {
                output.SetMute(voice, true);
            }
        }
        return output;
    }
}
