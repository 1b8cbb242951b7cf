using System.Numerics;

namespace Dunmarrow.Engine.Effects;

/// <summary>One live particle as the window host draws it: a small rounded square in its burst object's local space.</summary>
public readonly record struct Particle(Vector2 Position, float Size, Vector4 Color, float Alpha);
