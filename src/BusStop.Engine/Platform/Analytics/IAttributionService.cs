namespace BusStop.Engine.Platform.Analytics;

/// <summary>The attribution service: named events with text values, and advert revenue records.</summary>
public interface IAttributionService
{
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
    void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> values);
}
