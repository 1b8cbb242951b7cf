namespace Dunmarrow.Engine.Hosting;

/// <summary>A component that stands for a window of the game; dumps and checks read whether it counts as showing.</summary>
public interface IWindowState
{
    bool IsShowing { get; }
}
