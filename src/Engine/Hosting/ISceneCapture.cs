using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>
/// Off-screen pictures of the scene, provided to the world by a window host that can draw. Call it after the frame has
/// been drawn (from a routine waiting for the end of the frame).
/// </summary>
public interface ISceneCapture
{
    /// <summary>
    /// Draws the object and its subtree alone, its rectangle filling a picture of the given pixel size, and returns that
    /// picture as PNG (24-bit RGB); null, with a log line, when it cannot be drawn.
    /// </summary>
    byte[]? CaptureSubtree(SceneObject root, int width, int height);

    /// <summary>The last drawn frame at the window's size as PNG (24-bit RGB); null when none has been drawn.</summary>
    byte[]? CaptureScreen();
}
