using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Hosting;

namespace Dunmarrow.Engine.Tests.Hosting;

/// <summary>A window component whose showing flag the test sets.</summary>
internal sealed class TestWindow : Component, IWindowState
{
    public bool IsShowing { get; set; }
}
