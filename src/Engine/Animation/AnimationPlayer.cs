using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Animation;

/// <summary>
/// Plays named clips (states) on its own object, one at a time. It moves on at the animation phase of each frame by
/// the frame's duration and writes the clip's values onto the object; a state that has reached its end writes its
/// last pose once and then leaves the object alone. Switched off, it freezes where it is; switched on, it continues.
/// </summary>
public sealed class AnimationPlayer : Component, IAnimationStep
{
    // Not read-only, so that a copied object's player gets lists of its own.
    private List<(string Name, AnimationClip Clip)> states = [];
    private List<string> reportedUnknown = [];
    private AnimationClip? clip;
    private bool ended;
    private long playedOnFrame = -1;

    /// <summary>The state played last, or null before the first <see cref="Play"/>.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state started; for a looping state, within the current round.</summary>
    public float StateTime { get; private set; }

    /// <summary>A state is current and has not reached its end (a looping one never does), even while switched off.</summary>
    public bool IsPlaying => clip is not null && !ended;

    /// <summary>Adds the clip under the name, replacing a state of that name.</summary>
    public void AddState(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        var at = IndexOf(name);
        if (at >= 0)
        {
            states[at] = (name, clip);
            if (CurrentState == name)
            {
                this.clip = clip;
            }
        }
        else
        {
            states.Add((name, clip));
        }
    }

    /// <summary>A state of that name was added.</summary>
    public bool HasState(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// Starts the state from its beginning (again, if it is the current one) and shows its first pose at once. An
    /// unknown state changes nothing and is reported once in the log.
    /// </summary>
    public void Play(string state)
    {
        var at = IndexOf(state);
        if (at < 0)
        {
            if (!reportedUnknown.Contains(state))
            {
                reportedUnknown.Add(state);
                Log.Error($"animation player on \"{Owner.Path}\" has no state \"{state}\"");
            }
            return;
        }
        clip = states[at].Clip;
        CurrentState = state;
        StateTime = 0f;
        ended = !clip.Loop && clip.Duration <= 0f;
        // Played before this frame's animation step: that step must not count time from before the call.
        playedOnFrame = World.Time.FrameCount;
        if (Enabled)
        {
            clip.Apply(Owner, 0f);
        }
    }

    /// <summary>The state is the current one and has run to its end.</summary>
    public bool IsFinished(string state) => CurrentState == state && ended;

    void IAnimationStep.Advance(float delta)
    {
        if (clip is null || ended || playedOnFrame == World.Time.FrameCount)
        {
            return;
        }
        var duration = clip.Duration;
        var time = StateTime + delta;
        if (clip.Loop)
        {
            time = duration > 0f ? time % duration : 0f;
        }
        else if (time >= duration)
        {
            time = duration;
            ended = true;
        }
        StateTime = time;
        clip.Apply(Owner, time);
    }

    protected internal override void OnCreate() => AnimationSystem.Attach(World).Add(this);

    protected internal override void OnDestroy() => World.Get<AnimationSystem>()?.Remove(this);

    private int IndexOf(string name)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
