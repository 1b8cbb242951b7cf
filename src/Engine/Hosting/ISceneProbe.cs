using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Hosting;

/// <summary>Reaches the widgets and saved values a player sees, without the hosting code knowing their types.</summary>
public interface ISceneProbe
{
    /// <summary>Every text widget on an active object, in tree order.</summary>
    IEnumerable<TextView> Texts(World world);

    /// <summary>Every button on an active object, in tree order.</summary>
    IEnumerable<ButtonView> Buttons(World world);

    /// <summary>The saved values as they stand now; empty when nothing is stored.</summary>
    IReadOnlyDictionary<string, int> StoredValues(World world);

    /// <summary>Clicks the first active, interactable button whose object has this name; false when there is none.</summary>
    bool Press(World world, string name);
}
