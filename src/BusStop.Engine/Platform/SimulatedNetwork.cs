namespace BusStop.Engine.Platform;

/// <summary>
/// The network as the desktop stand-ins see it: reachable unless the advert settings switch it
/// off, so the offline paths (the no-network panel, adverts that never load, remote values that
/// never arrive) can be tried on a machine that is online.
/// </summary>
public sealed class SimulatedNetwork : INetworkReachability
{
    public SimulatedNetwork(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }
}
