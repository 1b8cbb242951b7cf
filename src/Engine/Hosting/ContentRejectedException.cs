namespace Dunmarrow.Engine.Hosting;

/// <summary>The game refused its content (a question bank that fails its checks); the app prints the message and exits 3.</summary>
public sealed class ContentRejectedException(string message) : Exception(message);
