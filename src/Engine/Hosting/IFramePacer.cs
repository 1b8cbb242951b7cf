namespace Dunmarrow.Engine.Hosting;

/// <summary>How time moves between frames: a manual clock stepped by a fixed amount, or real time held to a frame rate.</summary>
public interface IFramePacer
{
    /// <summary>Called before each frame starts, before the world reads its clock.</summary>
    void BeforeFrame();
}
