using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>The shop card: its title, a line on what it sells and the empty "ShopItems" panel its reward buttons go in.</summary>
public static class ShopWindow
{
    /// <summary>The panel inside the card that holds the shop's reward buttons.</summary>
    public const string Items = "ShopItems";

    /// <summary>The shop opened from the main menu.</summary>
    public static AnimationSender FromMenu(GameRefs refs) => Build(refs, "Shop", () => refs.MainMenu);

    /// <summary>The shop opened from the question window; it leads back to it.</summary>
    public static AnimationSender InGame(GameRefs refs) => Build(refs, "ShopInGame", () => refs.Question);

    private static AnimationSender Build(GameRefs refs, string name, Func<AnimationSender?> returnTo)
    {
        var (window, card) = WindowFactory.TitledModal(refs.Canvas, name, 150, 660, "Tienda", "Shop", returnTo, goldTitle: true);
        UiKit.Say(card, "Message", 32, 96, 420, 60, "Consigue vidas y ayudas para las preguntas difíciles.",
            "Get hearts and aids for the hard questions.", Theme.Small + 1, Theme.Muted, bold: false);
        UiKit.At(card, Items, 32, 168, 420, 388);
        return window;
    }
}
