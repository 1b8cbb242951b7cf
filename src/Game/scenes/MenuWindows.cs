using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>The prize wheel's window and the titled cards that later parts of the game fill.</summary>
public static class MenuWindows
{
    public static AnimationSender Titled(GameRefs refs, string name, string spanish, string english, Func<AnimationSender?> returnTo)
    {
        var (window, _) = WindowFactory.TitledModal(refs.Canvas, name, 250, 420, spanish, english, returnTo);
        return window;
    }

    public static AnimationSender Wheel(GameRefs refs)
    {
        var window = WindowFactory.Screen(refs.Canvas, "Wheel");
        var title = UiKit.Say(window.Owner, "Title", 20, 120, 500, 60, "¡Ruleta de premios!", "Prize wheel!", Theme.Headline, Theme.Gold);
        UiKit.Pops(title.Owner);
        var back = UiKit.Pill(window.Owner, "ContinueButton", 120, 820, 300, 72, Theme.Gold, Theme.GoldInk, "Continuar", "Continue", Theme.Title,
            () => AnimationManager.Move(window, refs.Question));
        UiKit.Pops(back.Owner);
        return window;
    }
}
