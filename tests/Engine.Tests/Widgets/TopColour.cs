using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Widgets;

namespace Dunmarrow.Engine.Tests.Widgets;

/// <summary>A test effect that colours the vertices along the top edge.</summary>
internal sealed class TopColour : Component, IMeshEffect
{
    public Rgba32 Top { get; set; }

    public void ModifyMesh(VertexBuffer vb)
    {
        var top = Owner.Rect.LocalRect.Max.Y;
        for (var i = 0; i < vb.VertexCount; i++)
        {
            var v = vb.GetVertex(i);
            if (v.Position.Y == top)
            {
                v.Color = Top;
                vb.SetVertex(i, v);
            }
        }
    }
}
