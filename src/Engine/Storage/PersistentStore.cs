using System.Text.Json;
using Dunmarrow.Engine.Diagnostics;

namespace Dunmarrow.Engine.Storage;

/// <summary>Stand-in for the storage branch's saved values: whole numbers by key in one JSON file.</summary>
public sealed class PersistentStore : IDisposable
{
    private readonly string filePath;
    private readonly Dictionary<string, int> values = [];
    private bool dirty;

    public PersistentStore(string filePath, Log log)
    {
        this.filePath = filePath;
        try
        {
            if (File.Exists(filePath))
            {
                values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(filePath)) ?? [];
            }
        }
        catch (JsonException e)
        {
            log.Error($"store: {filePath} is unreadable, starting empty: {e.Message}");
        }
    }

    public IReadOnlyDictionary<string, int> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value)
    {
        values[key] = value;
        dirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    public void Tick(double realNow)
    {
    }

    public void Flush()
    {
        if (!dirty)
        {
            return;
        }
        var temp = filePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            JsonSerializer.Serialize(stream, values);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, filePath, overwrite: true);
        dirty = false;
    }

    public void Dispose() => Flush();
}
