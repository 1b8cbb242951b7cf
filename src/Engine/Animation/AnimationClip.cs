using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Animation;

/// <summary>
/// A named short timeline of tracks, each driving one property of the object it plays on. Its length is the time of
/// its last key. The builders make the usual window clips: entries end at the rest pose (scale 1, offset 0,
/// opacity 1), exits end hidden (scale 0 or opacity 0).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];

    /// <summary>An empty clip; add keys through <see cref="Track"/>.</summary>
    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>What the clip is called, for logs and dumps.</summary>
    public string Name { get; }

    /// <summary>Starts over from 0 at its end instead of stopping there.</summary>
    public bool Loop { get; set; }

    /// <summary>One track per animated property, in the order they were added.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Time of the last key of any track.</summary>
    public float Duration
    {
        get
        {
            var duration = 0f;
            for (var i = 0; i < tracks.Count; i++)
            {
                duration = MathF.Max(duration, tracks[i].Duration);
            }
            return duration;
        }
    }

    /// <summary>The track of the property, added if the clip has none yet.</summary>
    public AnimationTrack Track(AnimatedProperty property)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i].Property == property)
            {
                return tracks[i];
            }
        }
        var track = new AnimationTrack(property);
        tracks.Add(track);
        return track;
    }

    /// <summary>
    /// Writes the clip's values at the time onto the object; properties without a track are left alone. A clip that
    /// turns the object sets its whole rotation (the turn about Z applied first, then the flip about X).
    /// </summary>
    public void Apply(SceneObject target, float time)
    {
        var turns = false;
        var angleZ = 0f;
        var angleX = 0f;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            if (track.Keys.Count == 0)
            {
                continue;
            }
            var value = track.Sample(time);
            switch (track.Property)
            {
                case AnimatedProperty.Scale:
                    target.LocalScale = value;
                    break;
                case AnimatedProperty.Position:
                    target.LocalPosition = value;
                    break;
                case AnimatedProperty.RotationZ:
                    turns = true;
                    angleZ = value.X;
                    break;
                case AnimatedProperty.RotationX:
                    turns = true;
                    angleX = value.X;
                    break;
                case AnimatedProperty.Opacity:
                    target.Opacity = value.X;
                    break;
            }
        }
        if (turns)
        {
            const float toRadians = MathF.PI / 180f;
            target.LocalRotation = Quaternion.Concatenate(
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angleZ * toRadians),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, angleX * toRadians));
        }
    }

    /// <summary>Grows from nothing to full size, overshooting a little.</summary>
    public static AnimationClip ScaleIn(float duration = 0.3f)
    {
        var clip = new AnimationClip(nameof(ScaleIn));
        clip.Track(AnimatedProperty.Scale).Key(0f, 0f, EaseKind.OutBack).Key(duration, 1f);
        return clip;
    }

    /// <summary>Swells a touch, then shrinks to nothing.</summary>
    public static AnimationClip ScaleOut(float duration = 0.2f)
    {
        var clip = new AnimationClip(nameof(ScaleOut));
        clip.Track(AnimatedProperty.Scale).Key(0f, 1f, EaseKind.InBack).Key(duration, 0f);
        return clip;
    }

    /// <summary>Glides in from the offset to the rest place while fading in.</summary>
    public static AnimationClip SlideIn(Vector3 from, float duration = 0.35f)
    {
        var clip = new AnimationClip(nameof(SlideIn));
        clip.Track(AnimatedProperty.Position).Key(0f, from, EaseKind.OutCubic).Key(duration, Vector3.Zero);
        clip.Track(AnimatedProperty.Opacity).Key(0f, 0f, EaseKind.OutQuad).Key(duration, 1f);
        return clip;
    }

    /// <summary>Glides from the rest place to the offset while fading out.</summary>
    public static AnimationClip SlideOut(Vector3 to, float duration = 0.3f)
    {
        var clip = new AnimationClip(nameof(SlideOut));
        clip.Track(AnimatedProperty.Position).Key(0f, Vector3.Zero, EaseKind.InQuad).Key(duration, to);
        clip.Track(AnimatedProperty.Opacity).Key(0f, 1f, EaseKind.InQuad).Key(duration, 0f);
        return clip;
    }

    /// <summary>Opacity from 0 to 1.</summary>
    public static AnimationClip FadeIn(float duration = 0.25f)
    {
        var clip = new AnimationClip(nameof(FadeIn));
        clip.Track(AnimatedProperty.Opacity).Key(0f, 0f, EaseKind.OutQuad).Key(duration, 1f);
        return clip;
    }

    /// <summary>Opacity from 1 to 0.</summary>
    public static AnimationClip FadeOut(float duration = 0.25f)
    {
        var clip = new AnimationClip(nameof(FadeOut));
        clip.Track(AnimatedProperty.Opacity).Key(0f, 1f, EaseKind.InQuad).Key(duration, 0f);
        return clip;
    }

    /// <summary>A press: squeezes to the given scale, then springs back to full size.</summary>
    public static AnimationClip Pop(float duration = 0.15f, float squeeze = 0.9f)
    {
        var clip = new AnimationClip(nameof(Pop));
        clip.Track(AnimatedProperty.Scale)
            .Key(0f, 1f, EaseKind.OutQuad)
            .Key(duration * 0.4f, squeeze, EaseKind.OutBack)
            .Key(duration, 1f);
        return clip;
    }

    /// <summary>One heartbeat: swells to the given scale and back, or keeps beating when looped.</summary>
    public static AnimationClip Pulse(float duration = 0.6f, float swell = 1.08f, bool loop = false)
    {
        var clip = new AnimationClip(nameof(Pulse), loop);
        clip.Track(AnimatedProperty.Scale)
            .Key(0f, 1f, EaseKind.InOutQuad)
            .Key(duration * 0.5f, swell, EaseKind.InOutQuad)
            .Key(duration, 1f);
        return clip;
    }
}
