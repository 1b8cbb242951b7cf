using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>A button as the hosting code sees it: the component and whether it takes presses now.</summary>
public readonly record struct ButtonView(Component Widget, bool Interactable);
