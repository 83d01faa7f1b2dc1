namespace BusStop.Engine.Platform.Adverts;

/// <summary>
/// A paid impression as the mediation service reports it.
/// </summary>
/// <param name="NetworkName">The advert network that filled the impression.</param>
/// <param name="AdUnitIdentifier">The advert unit that was shown.</param>
/// <param name="AdFormat">"INTER", "REWARDED", "BANNER", "MREC" or "APPOPEN".</param>
/// <param name="Revenue">What the impression paid, in US dollars.</param>
public sealed record AdRevenueInfo(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
