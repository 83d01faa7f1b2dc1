namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>Where a remote-configuration value came from: fetched, the game's default, or neither.</summary>
public enum ConfigValueSource
{
    Remote,
    Default,
    Static,
}
