using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;

namespace Dunmarrow.Game.Scenes;

/// <summary>The striped pitch behind every window; the game state switches its picture between menu and play.</summary>
public static class PitchBackground
{
    public static Image Build(SceneObject canvas, GameRefs? refs = null)
    {
        var fondo = UiKit.Box(canvas, "Background", 0, 0, 540, 960, Theme.Pitch);
        fondo.Owner.Rect.Stretch();
        fondo.Sprite = refs?.Picture("FONDOS/menu");
        if (fondo.Sprite is null)
        {
            for (var row = 0; row < 16; row += 2)
            {
                UiKit.Box(fondo.Owner, "Stripe" + row, 0, row * 60, 540, 60, Theme.PitchStripe);
            }
            UiKit.Box(fondo.Owner, "HalfwayLine", 0, 478, 540, 4, Theme.PitchLine);
        }
        return fondo;
    }
}
