namespace Dunmarrow.Engine.Animation;

/// <summary>The easing curve a keyframe uses on its way to the next one (see <see cref="Ease"/>).</summary>
public enum EaseKind
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow, speeds up.</summary>
    InQuad,

    /// <summary>Starts fast, slows down.</summary>
    OutQuad,

    /// <summary>Slow at both ends.</summary>
    InOutQuad,

    /// <summary>Starts fast, slows down more strongly than <see cref="OutQuad"/>.</summary>
    OutCubic,

    /// <summary>Pulls back a little before moving.</summary>
    InBack,

    /// <summary>Overshoots the end, then settles on it.</summary>
    OutBack,

    /// <summary>Springs past the end a few times, then settles on it.</summary>
    OutElastic,
}
