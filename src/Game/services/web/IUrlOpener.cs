namespace Dunmarrow.Game.Services.Web;

/// <summary>Opens a web address with the system (the browser, the store).</summary>
public interface IUrlOpener
{
    /// <summary>Hands the address to the system; false (logged) when it is refused or could not be handed over.</summary>
    bool Open(string url);
}
