using System.Text.Json;
using Dunmarrow.Engine.Diagnostics;

namespace Dunmarrow.Game.Play;

/// <summary>
/// English display forms of answers that the bank writes the Spanish way ("Alemania" shows as "Germany"). Answers keep
/// their own text as the button's name, so judging is untouched; only what the player reads changes with the language.
/// </summary>
public sealed class AnswerGlossary
{
    public const string FileName = "glosario.json";

    private const int MaxBytes = 1024 * 1024;
    private const int MaxText = 80;

    private readonly Dictionary<string, string> english = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> spanish = new(StringComparer.Ordinal);

    public int Count => english.Count;

    /// <summary>The answer as shown in the language (0 Spanish, 1 English).</summary>
    public string Display(string answer, int lenguage) =>
        lenguage == 1 ? english.GetValueOrDefault(answer, answer) : spanish.GetValueOrDefault(answer, answer);

    /// <summary>Reads the glossary; a missing file is an empty glossary, a broken one is reported and ignored.</summary>
    public static AnswerGlossary Load(string path, Log log)
    {
        var glossary = new AnswerGlossary();
        if (!File.Exists(path))
        {
            return glossary;
        }
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                log.Error($"answer glossary {path} ignored: larger than {MaxBytes} bytes");
                return glossary;
            }
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 8 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("en", out var entries)
                || entries.ValueKind != JsonValueKind.Object)
            {
                log.Error($"answer glossary {path} ignored: expected an object with an \"en\" object");
                return glossary;
            }
            foreach (var entry in entries.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 and <= MaxText } shown
                    && entry.Name.Length is > 0 and <= MaxText)
                {
                    glossary.english[entry.Name] = shown;
                    glossary.spanish.TryAdd(shown, entry.Name);
                }
                else
                {
                    log.Error($"answer glossary entry \"{entry.Name}\" skipped: it needs a text of 1 to {MaxText} characters");
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error($"answer glossary {path} ignored: {e.Message}");
        }
        return glossary;
    }
}
