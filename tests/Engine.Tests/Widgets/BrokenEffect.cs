using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;

namespace Dunmarrow.Engine.Tests.Widgets;

/// <summary>A test effect that always fails.</summary>
internal sealed class BrokenEffect : Component, IMeshEffect
{
    public void ModifyMesh(VertexBuffer vb) => throw new InvalidOperationException("broken on purpose");
}
