using System.Numerics;

namespace Dunmarrow.Engine.Animation;

/// <summary>
/// A value at a time of a track, and the curve used from it to the next key. Single-number properties
/// (angles, opacity) keep their value in X.
/// </summary>
public readonly record struct Keyframe(float Time, Vector3 Value, EaseKind Ease);
