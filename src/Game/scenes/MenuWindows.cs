using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;
using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>The settings, shop and prize-wheel windows.</summary>
public static class MenuWindows
{
    public static AnimationSender Settings(GameRefs refs)
    {
        var (window, card) = WindowFactory.TitledModal(refs.Canvas, "Settings", 170, 620, "Ajustes", "Settings", () => refs.MainMenu);
        Row(card, "LanguageRow", 100, "Idioma: Español", "Language: English", refs.Game.ChangeLenguage);
        Row(card, "MusicRow", 190, "Música", "Music", () => refs.Game.isMusic = !refs.Game.isMusic);
        Row(card, "SoundRow", 280, "Sonido", "Sound", () => refs.Game.isSound = !refs.Game.isSound);
        UiKit.Pill(card, "ResetButton", 32, 400, 420, 68, Rgba.FromHex("#FCE4E6"), Theme.Heart, "Reiniciar progreso", "Reset progress", Theme.Body,
            () => AnimationManager.Move(window, refs.ResetConfirm));
        return window;
    }

    public static AnimationSender Shop(GameRefs refs)
    {
        var (window, card) = WindowFactory.TitledModal(refs.Canvas, "Shop", 170, 620, "Tienda", "Shop", () => refs.MainMenu);
        UiKit.Say(card, "Message", 32, 96, 420, 80, "Consigue vidas y ayudas para las preguntas difíciles.",
            "Get hearts and aids for the hard questions.", Theme.Small + 1, Theme.Muted, bold: false);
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

    private static void Row(SceneObject card, string name, float y, string spanish, string english, Action onClick)
    {
        UiKit.Pill(card, name, 32, y, 420, 72, Theme.Badge, Theme.Ink, spanish, english, Theme.Body, onClick);
    }
}
