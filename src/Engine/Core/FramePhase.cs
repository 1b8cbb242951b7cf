namespace Dunmarrow.Engine.Core;

/// <summary>Where in the frame a world system runs (see <see cref="Component"/> for the whole order).</summary>
public enum FramePhase
{
    /// <summary>After the first-frame hooks: pointer and keys reach buttons.</summary>
    Input,

    /// <summary>Animation players and tweens advance.</summary>
    Animation,

    /// <summary>After every component's frame step: write-behind, statistics.</summary>
    Late,
}
