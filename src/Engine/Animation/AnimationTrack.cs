using System.Numerics;

namespace Dunmarrow.Engine.Animation;

/// <summary>The keys of one animated property, kept in time order; between keys the value follows each key's curve.</summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> keys = [];

    internal AnimationTrack(AnimatedProperty property) => Property = property;

    /// <summary>What the track drives.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key; a key at the time of an existing one comes after it.</summary>
    public AnimationTrack Key(float time, Vector3 value, EaseKind ease = EaseKind.Linear)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "a key's time must be a finite number of seconds, 0 or more");
        }
        var at = keys.Count;
        while (at > 0 && keys[at - 1].Time > time)
        {
            at--;
        }
        keys.Insert(at, new Keyframe(time, value, ease));
        return this;
    }

    /// <summary>Adds a single-number key: a uniform scale, an angle or an opacity.</summary>
    public AnimationTrack Key(float time, float value, EaseKind ease = EaseKind.Linear)
    {
        return Property switch
        {
            AnimatedProperty.Scale => Key(time, new Vector3(value), ease),
            AnimatedProperty.Position => throw new InvalidOperationException("a position key needs a vector"),
            _ => Key(time, new Vector3(value, 0f, 0f), ease),
        };
    }

    /// <summary>The value at the time: the first key's before it, the last key's after it.</summary>
    public Vector3 Sample(float time)
    {
        if (keys.Count == 0)
        {
            return Property is AnimatedProperty.Scale or AnimatedProperty.Opacity ? Vector3.One : Vector3.Zero;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var from = keys[i - 1];
                var t = (time - from.Time) / (next.Time - from.Time);
                return Vector3.Lerp(from.Value, next.Value, Ease.Evaluate(from.Ease, t));
            }
        }
        return keys[^1].Value;
    }
}
