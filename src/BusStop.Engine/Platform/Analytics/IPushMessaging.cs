namespace BusStop.Engine.Platform.Analytics;

/// <summary>Push messages: the registration token and incoming messages, with their sender.</summary>
public interface IPushMessaging
{
    event Action<object, string>? TokenReceived;
    event Action<object, PushMessage>? MessageReceived;
}
