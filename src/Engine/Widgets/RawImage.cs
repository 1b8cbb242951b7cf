using System.Numerics;
using Dunmarrow.Engine.Assets;

namespace Dunmarrow.Engine.Widgets;

/// <summary>A texture stretched over the object's rectangle, showing the part of it given by <see cref="UvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    private Picture? texture;
    private UvRect uvRect = UvRect.Full;

    /// <summary>The picture to show; null draws the plain colour.</summary>
    public Picture? Texture
    {
        get => texture;
        set => Set(ref texture, value);
    }

    /// <summary>The part of the texture shown, in texture coordinates (v = 0 at the bottom).</summary>
    public UvRect UvRect
    {
        get => uvRect;
        set => Set(ref uvRect, value);
    }

    protected override void BuildMesh(VertexBuffer vb, Vector2 min, Vector2 max) =>
        ShapeMesh.AddQuad(vb, min, max, Rgba32.From(Color), uvRect);
}
