using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>Stand-in for the text widget until the widgets branch lands.</summary>
public sealed class Text : Component
{
    /// <summary>What the widget shows.</summary>
    public string Content { get; set; } = "";
}
