using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Tests.Hosting;

/// <summary>A button-like component for the probe to report and press.</summary>
internal sealed class TestButton : Component
{
    public bool Interactable { get; set; } = true;

    public int Clicks { get; set; }
}
