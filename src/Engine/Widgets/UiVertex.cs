using System.Numerics;

namespace Dunmarrow.Engine.Widgets;

/// <summary>One vertex of a graphic's mesh, in the object's local layout units (origin at its pivot, y up).</summary>
public struct UiVertex
{
    /// <summary>Where the vertex sits.</summary>
    public Vector3 Position;

    /// <summary>Facing direction; towards the viewer by default.</summary>
    public Vector3 Normal;

    /// <summary>Tangent with handedness in W, for effects that need it.</summary>
    public Vector4 Tangent;

    /// <summary>Vertex colour, multiplied with the texture.</summary>
    public Rgba32 Color;

    /// <summary>Texture coordinate, v = 0 at the bottom of the picture.</summary>
    public Vector2 Uv0;

    /// <summary>Spare coordinate sets for effects.</summary>
    public Vector2 Uv1;

    /// <summary>Spare coordinate sets for effects.</summary>
    public Vector2 Uv2;

    /// <summary>Spare coordinate sets for effects.</summary>
    public Vector2 Uv3;

    /// <summary>A vertex facing the viewer with the given place, colour and texture coordinate.</summary>
    public static UiVertex At(Vector2 position, Rgba32 color, Vector2 uv) => new()
    {
        Position = new Vector3(position, 0),
        Normal = -Vector3.UnitZ,
        Tangent = new Vector4(1, 0, 0, -1),
        Color = color,
        Uv0 = uv,
    };
}
