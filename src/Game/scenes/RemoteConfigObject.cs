using Dunmarrow.Engine.Core;
using Dunmarrow.Game.Services;

namespace Dunmarrow.Game.Scenes;

/// <summary>The scene object of the remote settings: the component and, switched off until needed, the line that tells why they cannot be fetched.</summary>
public static class RemoteConfigObject
{
    public const string Name = "RemoteConfig";

    /// <summary>Places the object at the root of the world; it stays when other scenes load.</summary>
    public static RemoteConfigMain Build(World world)
    {
        var root = world.CreateObject(Name);
        root.Rect.Stretch();
        var status = UiKit.Label(root, "DependencyStatus", 20, 890, 500, 50, "", Theme.Small, Theme.White);
        status.Owner.SetActive(false);
        return root.AddComponent<RemoteConfigMain>();
    }
}
