namespace Dunmarrow.Game.Scenes;

/// <summary>What the game needs from the app to start: where its content is, the device language and the app's version.</summary>
public sealed record GameSetup(string ContentRoot, string DeviceLanguage, string AppVersion)
{
    /// <summary>The app's data folder, where analytics events are kept; none keeps no analytics.</summary>
    public string? DataFolder { get; init; }

    /// <summary>An http(s) address analytics events are also sent to.</summary>
    public string? AnalyticsUrl { get; init; }
}
