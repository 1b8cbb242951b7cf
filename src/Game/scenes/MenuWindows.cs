using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>Titled cards with a close button, for windows that hold little more than their title.</summary>
public static class MenuWindows
{
    public static AnimationSender Titled(GameRefs refs, string name, string spanish, string english, Func<AnimationSender?> returnTo)
    {
        var (window, _) = WindowFactory.TitledModal(refs.Canvas, name, 250, 420, spanish, english, returnTo);
        return window;
    }
}
