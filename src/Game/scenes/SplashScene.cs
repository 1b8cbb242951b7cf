using System.Numerics;
using Dunmarrow.Engine.Animation;
using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Rendering;
using Dunmarrow.Game.Screens;
using Dunmarrow.Game.Services;

namespace Dunmarrow.Game.Scenes;

/// <summary>
/// The start-up scene: the game's name and a bouncing ball while the game scene gets ready, and the remote settings,
/// which stay for the whole run and use the splash's wait to arrive.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>(c => c.IsMain = true);
        var canvas = world.CreateObject("Canvas");
        canvas.Rect.Stretch();
        PitchBackground.Build(canvas);
        var title = UiKit.Label(canvas, "GameTitle", 20, 360, 500, 80, "DUNMARROW", Theme.Display, Theme.White);
        title.Owner.AddComponent<AnimationPlayer>(p => p.AddState("Entry", AnimationClip.ScaleIn(0.5f))).Play("Entry");
        UiKit.Label(canvas, "Tagline", 40, 444, 460, 40, "FÚTBOL · FOOTBALL", Theme.Title, Theme.Gold);
        for (var k = 0; k < 3; k++)
        {
            var dot = UiKit.Box(canvas, "Dot" + k, 222 + k * 36, 560, 24, 24, Theme.White, 12);
            var bounce = new AnimationClip("Bounce", loop: true);
            bounce.Track(AnimatedProperty.Position)
                .Key(0f, Vector3.Zero, EaseKind.OutQuad)
                .Key(0.3f, new Vector3(0, 22, 0), EaseKind.InQuad)
                .Key(0.6f, Vector3.Zero)
                .Key(0.6f + k * 0.15f, Vector3.Zero);
            dot.Owner.AddComponent<AnimationPlayer>(p => p.AddState("Bounce", bounce)).Play("Bounce");
        }
        canvas.AddComponent<SplashScreen>();
        world.CreateObject("FirebaseEvents").AddComponent<FirebaseEvents>();
        RemoteConfigObject.Build(world);
        // Last, after the remote configuration: advertising reads its test switch when it is created.
        ADManager.Create(world);
    }
}
