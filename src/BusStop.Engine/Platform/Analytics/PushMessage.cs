namespace BusStop.Engine.Platform.Analytics;

/// <summary>A push message: who sent it and what it says.</summary>
public sealed record PushMessage(string From, string Body);
