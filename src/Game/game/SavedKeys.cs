namespace Dunmarrow.Game.Game;

/// <summary>Every key the game keeps in the persistent store, with the default a reader takes when it is absent.</summary>
public static class SavedKeys
{
    public const string Lenguage = "Lenguage";
    public const string Health = "health";
    public const string Gold = "gold";
    public const string Bombs = "bombs";
    public const string Lupa = "lupa";
    public const string PreguntaSoccer = "preguntaSoccer";
    public const string PreguntaNBA = "preguntaNBA";
    public const string PreguntaNFL = "preguntaNFL";
    public const string PreguntaMLB = "preguntaMLB";
    public const string YaValorado = "YaValorado";
    public const string Disclaimer = "Disclaimer";
    public const string Coin = "coin";
    public const string Heart = "heart";

    /// <summary>Defaults of the keys that have a fixed one ("Lenguage" follows the device; "health" keeps the in-memory 3).</summary>
    public static readonly IReadOnlyDictionary<string, int> Defaults = new Dictionary<string, int>
    {
        [Gold] = 0,
        [Bombs] = 1,
        [Lupa] = 1,
        [PreguntaSoccer] = 0,
        [PreguntaNBA] = 0,
        [PreguntaNFL] = 0,
        [PreguntaMLB] = 0,
        [YaValorado] = 0,
        [Disclaimer] = 0,
        [Coin] = 1000,
        [Heart] = 0,
    };

    /// <summary>The fixed default of a key.</summary>
    public static int DefaultOf(string key) => Defaults[key];
}
