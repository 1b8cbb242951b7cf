using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>Stand-in for the button widget until the widgets branch lands.</summary>
public sealed class Button : Component
{
    /// <summary>Takes presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised by <see cref="Click"/>.</summary>
    public event Action? Clicked;

    /// <summary>Acts as if the player clicked the button.</summary>
    public void Click() => Clicked?.Invoke();
}
