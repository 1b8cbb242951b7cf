namespace Dunmarrow.Engine.Input;

/// <summary>
/// The mouse wheel's turn since the last frame, in notches (positive away from the user). The window host provides it
/// to the world (world.Provide) and sets it when it reads input; <see cref="UiInput"/> uses it up.
/// </summary>
public sealed class PointerWheel
{
    public float Delta { get; set; }
}
