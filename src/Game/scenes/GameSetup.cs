namespace Dunmarrow.Game.Scenes;

/// <summary>
/// What the game needs from the app to start: where its content is, the device language, the app's version and where
/// the remote settings come from (an http(s) address or a file path; none for the document shipped with the content).
/// </summary>
public sealed record GameSetup(string ContentRoot, string DeviceLanguage, string AppVersion, string? RemoteConfig = null);
