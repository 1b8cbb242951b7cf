using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;
using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>The windows reached from the main menu and the ones that later parts of the game fill.</summary>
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

    public static AnimationSender Titled(GameRefs refs, string name, string spanish, string english, Func<AnimationSender?> returnTo)
    {
        var (window, _) = WindowFactory.TitledModal(refs.Canvas, name, 250, 420, spanish, english, returnTo);
        return window;
    }

    private static void Row(SceneObject card, string name, float y, string spanish, string english, Action onClick)
    {
        UiKit.Pill(card, name, 32, y, 420, 72, Theme.Badge, Theme.Ink, spanish, english, Theme.Body, onClick);
    }
}
