namespace Dunmarrow.Game.Scenes;

/// <summary>What the game needs from the app to start: where its content is, the device language and the app's version.</summary>
public sealed record GameSetup(string ContentRoot, string DeviceLanguage, string AppVersion);
