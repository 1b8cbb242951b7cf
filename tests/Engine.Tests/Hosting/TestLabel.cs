using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Tests.Hosting;

/// <summary>A text-like component for the probe to report.</summary>
internal sealed class TestLabel : Component
{
    public string Content { get; set; } = "";
}
