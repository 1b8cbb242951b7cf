using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>A text widget as the hosting code sees it: the component and what it says.</summary>
public readonly record struct TextView(Component Widget, string Content);
