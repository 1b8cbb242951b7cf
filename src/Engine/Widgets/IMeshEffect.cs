namespace Dunmarrow.Engine.Widgets;

/// <summary>
/// A component on the same object as a graphic that reshapes or recolours its mesh (a gradient, a bend…). It runs
/// whenever the graphic's mesh is rebuilt; call <see cref="Graphic.MarkMeshDirty"/> when the effect's own settings change.
/// </summary>
public interface IMeshEffect
{
    /// <summary>Changes the freshly built mesh in place.</summary>
    void ModifyMesh(VertexBuffer vb);
}
