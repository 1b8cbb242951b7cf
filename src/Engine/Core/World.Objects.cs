namespace Dunmarrow.Engine.Core;

public sealed partial class World
{
    /// <summary>A new active object, at the root of the scene or under the given parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            obj.IsInWorld = true;
            roots.Add(obj);
            RaiseOverlays();
        }
        else
        {
            obj.IsInWorld = true;
            obj.SetParentQuiet(parent);
        }
        return obj;
    }

    /// <summary>The first active object with this name, searching the tree from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy)
            {
                continue;
            }
            if (root.Name == name)
            {
                return root;
            }
            if (FindActive(root, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on active objects, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }
        return found;
    }

    /// <summary>
    /// Keeps a root object over everything else: it is drawn after, and takes the pointer before, every root made later
    /// (a new scene's included). Among overlays, a higher layer lies higher.
    /// </summary>
    public void KeepOnTop(SceneObject root, int layer)
    {
        overlays.RemoveAll(o => o.Root == root);
        overlays.Add((root, layer));
        overlays.Sort((a, b) => a.Layer.CompareTo(b.Layer));
        RaiseOverlays();
    }

    private void RaiseOverlays()
    {
        overlays.RemoveAll(o => o.Root.IsDestroyed);
        foreach (var (root, _) in overlays)
        {
            if (root.Parent is null && roots.Remove(root))
            {
                roots.Add(root);
            }
        }
    }

    /// <summary>Keeps a root object (and its subtree) when another scene loads.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        root.SurvivesSceneLoad = true;
    }

    /// <summary>Destroys the object and its subtree at once: hooks run, routines stop, it leaves the tree.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        for (var i = obj.Children.Count - 1; i >= 0; i--)
        {
            Destroy(obj.Children[i]);
        }
        foreach (var c in obj.Components.ToArray())
        {
            DestroyComponent(c);
        }
        obj.MarkDestroyed();
        if (obj.Parent is { } parent)
        {
            parent.RemoveChild(obj);
        }
        else
        {
            roots.Remove(obj);
        }
    }

    /// <summary>Removes one component, leaving its object in place.</summary>
    public void Destroy(Component c) => DestroyComponent(c);

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        var wasActive = c.Created && c.IsActiveAndEnabled;
        c.IsDestroyed = true;
        Scheduler.StopAll(c);
        if (wasActive)
        {
            Guard(c, static c => c.OnDisable());
        }
        if (c.Created)
        {
            Guard(c, static c => c.OnDestroy());
        }
        c.IsLive = false;
        c.Owner.Detach(c);
    }

    /// <summary>A copy of the template and its whole subtree under the parent; references inside the subtree point to the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        BeginBatch();
        try
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyTree(template, parent, map);
            foreach (var pair in map)
            {
                if (pair.Value is Component c)
                {
                    FieldRemapper.Remap(c, map);
                }
            }
            return copy;
        }
        finally
        {
            EndBatch();
        }
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = CreateObject(source.Name, parent);
        map[source] = copy;
        copy.SetActiveQuiet(source.ActiveSelf);
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        copy.Opacity = source.Opacity;
        copy.Rect.AnchorMin = source.Rect.AnchorMin;
        copy.Rect.AnchorMax = source.Rect.AnchorMax;
        copy.Rect.Pivot = source.Rect.Pivot;
        copy.Rect.OffsetMin = source.Rect.OffsetMin;
        copy.Rect.OffsetMax = source.Rect.OffsetMax;
        foreach (var c in source.Components)
        {
            var cc = c.CloneForCopy();
            copy.Attach(cc);
            map[c] = cc;
            OnComponentAdded(cc);
        }
        foreach (var child in source.Children)
        {
            CopyTree(child, copy, map);
        }
        return copy;
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    private static SceneObject? FindActive(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }
            if (child.Name == name)
            {
                return child;
            }
            if (FindActive(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
