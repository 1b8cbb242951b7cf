namespace Dunmarrow.Engine.Animation;

/// <summary>What a track of an <see cref="AnimationClip"/> drives on the object it plays on.</summary>
public enum AnimatedProperty
{
    /// <summary>Local scale (a vector).</summary>
    Scale,

    /// <summary>Local position offset from the layout's place (a vector; 0 is the rest pose).</summary>
    Position,

    /// <summary>Angle about the axis facing the viewer, in degrees, counter-clockwise positive.</summary>
    RotationZ,

    /// <summary>Angle about the horizontal axis, in degrees: a card flip.</summary>
    RotationX,

    /// <summary>Group opacity, 0 to 1.</summary>
    Opacity,
}
