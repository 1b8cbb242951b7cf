namespace Dunmarrow.Game.Tests.Services;

/// <summary>One request the loopback server got: when (in stopwatch seconds), what and where.</summary>
internal sealed record ReceivedRequest(double At, string Method, string PathAndQuery, string? ContentType, string Body);
