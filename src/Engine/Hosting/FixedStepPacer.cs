using Dunmarrow.Engine.Time;

namespace Dunmarrow.Engine.Hosting;

/// <summary>Headless pacing: the manual clock moves by exactly one frame step per frame and nothing waits.</summary>
public sealed class FixedStepPacer(ManualClock clock, double step = FrameLoop.FrameStep) : IFramePacer
{
    /// <summary>Advances the clock by one step.</summary>
    public void BeforeFrame() => clock.Advance(step);
}
