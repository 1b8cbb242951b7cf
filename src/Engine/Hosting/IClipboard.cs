namespace Dunmarrow.Engine.Hosting;

/// <summary>The system clipboard, provided to the world by a window host.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when the system refused it.</summary>
    bool SetText(string text);
}
