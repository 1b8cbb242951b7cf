using System.Numerics;
using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Widgets;

/// <summary>
/// Something drawn in its object's rectangle. It keeps a mesh of its shape, rebuilt only when its rectangle, colour,
/// settings or mesh effect change; an <see cref="IMeshEffect"/> on the same object reshapes that mesh after each build.
/// </summary>
public abstract class Graphic : Component
{
    private Rgba color = Rgba.White;
    private VertexBuffer? mesh;
    private bool meshDirty = true;
    private Vector2 meshMin;
    private Vector2 meshMax;
    private IMeshEffect? meshEffect;

    /// <summary>The graphic's colour (its vertices' colour before effects).</summary>
    public Rgba Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>Receives the pointer and blocks it from what lies below (buttons under a modal panel).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied over the colour when drawn; a button sets it for hover, press and disabled looks.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>How many times the mesh has been built; it only changes when something the mesh depends on changed.</summary>
    public int MeshVersion { get; private set; }

    /// <summary>The enabled mesh effect on the same object, if any.</summary>
    public IMeshEffect? MeshEffect
    {
        get
        {
            // Indexed, as enumerating the read-only list would allocate on every draw.
            var components = Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is IMeshEffect effect && c.Enabled && !c.IsDestroyed)
                {
                    return effect;
                }
            }
            return null;
        }
    }

    /// <summary>The current mesh in local layout units (origin at the pivot), rebuilt first if it is out of date.</summary>
    public VertexBuffer Mesh
    {
        get
        {
            EnsureMesh();
            return mesh!;
        }
    }

    /// <summary>The object is seen from behind: its transform mirrors it (a card turned over about x or y).</summary>
    public bool IsSeenFromBehind => IsMirrored(Owner.WorldMatrix);

    /// <summary>The transform, seen straight on, mirrors what it draws (its flat part has a negative determinant).</summary>
    public static bool IsMirrored(in Matrix4x4 m) => m.M11 * m.M22 - m.M12 * m.M21 < 0;

    /// <summary>Asks for the mesh to be built again before it is next drawn (a mesh effect calls this when it changes).</summary>
    public void MarkMeshDirty() => meshDirty = true;

    /// <summary>Fills the empty buffer with the graphic's shape: by default its rectangle as two triangles.</summary>
    protected virtual void BuildMesh(VertexBuffer vb, Vector2 min, Vector2 max) => ShapeMesh.AddQuad(vb, min, max, Rgba32.From(color), UvRect.Full);

    /// <summary>Called after each build, for meshes a graphic keeps besides its main one.</summary>
    protected virtual void OnMeshBuilt(Vector2 min, Vector2 max)
    {
    }

    /// <summary>Brings the mesh up to date.</summary>
    protected void EnsureMesh()
    {
        // A copied component starts out sharing the original's buffer, so it takes one of its own.
        if (mesh is null || !ReferenceEquals(mesh.Holder, this))
        {
            mesh = new VertexBuffer { Holder = this };
            meshDirty = true;
        }
        var (min, max) = Owner.Rect.LocalRect;
        var effect = MeshEffect;
        if (!meshDirty && min == meshMin && max == meshMax && ReferenceEquals(effect, meshEffect))
        {
            return;
        }
        meshDirty = false;
        meshMin = min;
        meshMax = max;
        meshEffect = effect;
        mesh.Clear();
        BuildMesh(mesh, min, max);
        if (effect is not null)
        {
            try
            {
                effect.ModifyMesh(mesh);
            }
            catch (Exception e)
            {
                Log.Error($"mesh effect {effect.GetType().Name} on \"{Owner.Path}\" failed: {e.Message}");
                mesh.Clear();
                BuildMesh(mesh, min, max);
            }
        }
        OnMeshBuilt(min, max);
        MeshVersion++;
    }

    /// <summary>Sets a field the mesh depends on, marking the mesh out of date when the value changes.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            meshDirty = true;
        }
    }
}
