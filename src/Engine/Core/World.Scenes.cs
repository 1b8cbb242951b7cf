namespace Dunmarrow.Engine.Core;

public sealed partial class World
{
    /// <summary>Loads a scene by number at the end of this frame; objects kept across scenes stay.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            Log.Error($"there is no scene number {index}");
            return;
        }
        pendingScene = index;
    }

    public void LoadScene(string name)
    {
        var index = Scenes.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"there is no scene called \"{name}\"");
            return;
        }
        pendingScene = index;
    }

    /// <summary>Replaces the current scene at once (used to start and by tests).</summary>
    public void LoadSceneNow(int index)
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoad)
            {
                Destroy(root);
            }
        }
        CurrentScene = index;
        BeginBatch();
        try
        {
            Scenes[index].Build(this);
        }
        finally
        {
            EndBatch();
        }
    }
}
