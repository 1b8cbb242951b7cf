namespace Dunmarrow.Engine.Core;

public sealed partial class SceneObject
{
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component of the type on this object or below it, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>The first component of the type on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The direct or indirect child with this name, active or not; a path "a/b" walks the levels.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            return FindChild(nameOrPath[..slash])?.FindChild(nameOrPath[(slash + 1)..]);
        }
        foreach (var child in children)
        {
            if (child.Name == nameOrPath)
            {
                return child;
            }
        }
        foreach (var child in children)
        {
            if (child.FindChild(nameOrPath) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    /// <summary>True when this object is the other one or lies below it.</summary>
    public bool IsUnder(SceneObject other)
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Names from the root down to this object, joined with slashes.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    private void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                found.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.CollectComponents(found, includeInactive);
        }
    }
}
