namespace Dunmarrow.Game.Services;

/// <summary>An event waiting in the queue: when it happened, its name and its own copy of the parameters.</summary>
internal readonly record struct AnalyticsEvent(DateTimeOffset Time, string Name, AnalyticsParameter[] Parameters);
