using Dunmarrow.Engine.Widgets;
using Dunmarrow.Game.Screens;

namespace Dunmarrow.Game.Scenes;

/// <summary>The main menu: the game's name, the big play button and the ways to the shop, settings and other games.</summary>
public static class MainMenuWindow
{
    public static AnimationSender Build(GameRefs refs)
    {
        var window = WindowFactory.Screen(refs.Canvas, "MainMenu");
        var root = window.Owner;
        var title = UiKit.Label(root, "GameTitle", 20, 150, 500, 80, "DUNMARROW", Theme.Display, Theme.White);
        UiKit.Pops(title.Owner);
        var subtitle = UiKit.Say(root, "Subtitle", 40, 232, 460, 40, "el quiz del fútbol", "the football quiz", Theme.Title, Theme.Gold);
        UiKit.Pops(subtitle.Owner);
        var ball = UiKit.Box(root, "Ball", 214, 310, 112, 112, Theme.White, 56, shadow: true);
        ball.Sprite = refs.Picture("UI/ball");
        UiKit.Pops(ball.Owner);

        var play = UiKit.Plain(root, "PlayButton", 70, 470, 400, 96, Theme.Gold, () =>
        {
            window.PlayAnimation("Exit");
            refs.Game.ChangeMusic(refs.Sound("music_play"));
            refs.Game.SeleccionarCategoria(0);
        });
        UiKit.Say(play.Owner, "Caption", 0, 0, 400, 96, "▶  JUGAR", "▶  PLAY", 40, Theme.GoldInk);
        UiKit.Pops(play.Owner);

        MenuButton(root, "ShopButton", 600, "Tienda", "Shop", () => refs.Shop);
        MenuButton(root, "SettingsButton", 686, "Ajustes", "Settings", () => refs.Settings);
        MenuButton(root, "MoreGamesButton", 772, "Más juegos", "More games", () => refs.MoreGames);

        var language = UiKit.Plain(root, "LanguageButton", 24, 872, 64, 64, Theme.Bar, refs.Game.ChangeLenguage, 32);
        UiKit.Say(language.Owner, "Caption", 0, 0, 64, 64, "ES", "EN", Theme.Small, Theme.White);
        UiKit.Pops(language.Owner);
        var music = UiKit.Plain(root, "MusicButton", 452, 872, 64, 64, Theme.Bar, () => refs.Game.isMusic = !refs.Game.isMusic, 32);
        UiKit.Label(music.Owner, "Caption", 0, 0, 64, 64, "♪", Theme.Title, Theme.White);
        UiKit.Pops(music.Owner);
        return window;
    }

    private static void MenuButton(Dunmarrow.Engine.Core.SceneObject root, string name, float y, string spanish, string english,
        Func<AnimationSender?> target)
    {
        var button = UiKit.Pill(root, name, 100, y, 340, 68, Theme.Card, Theme.Ink, spanish, english, Theme.Body + 2,
            () => AnimationManager.Move(root.GetComponent<AnimationSender>(), target()));
        UiKit.Pops(button.Owner);
    }
}
