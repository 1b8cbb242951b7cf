using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Scenes;

/// <summary>The build's scenes, by number and by name; each is a builder that creates its objects.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<World> Build)> scenes = [];

    public int Count => scenes.Count;

    public (string Name, Action<World> Build) this[int index] => scenes[index];

    public void Add(string name, Action<World> build) => scenes.Add((name, build));

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);
}
