using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;

namespace Dunmarrow.Engine.Input;

/// <summary>Stand-in for the widgets branch's pointer handling: only the press by name.</summary>
public static class UiInput
{
    /// <summary>Clicks the first active, interactable button on an object with this name; false when there is none.</summary>
    public static bool Press(World world, string name)
    {
        var button = world.FindAll<Button>().FirstOrDefault(b => b.Owner.Name == name && b.Interactable && b.IsActiveAndEnabled);
        button?.Click();
        return button is not null;
    }
}
