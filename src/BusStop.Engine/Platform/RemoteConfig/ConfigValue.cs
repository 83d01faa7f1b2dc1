using System.Globalization;

namespace BusStop.Engine.Platform.RemoteConfig;

/// <summary>A remote-configuration value as the service hands it out: a text read as a flag, a number or a text.</summary>
public readonly record struct ConfigValue(string StringValue, ConfigValueSource Source)
{
    public static ConfigValue Remote(string text) => new(text, ConfigValueSource.Remote);
    public static ConfigValue Default(string text) => new(text, ConfigValueSource.Default);
    public static ConfigValue Static => new("", ConfigValueSource.Static);

    /// <summary>"true", "1", "yes" and "on" in any case are true; anything else is false.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    /// <summary>The text as a number; 0 when it is none.</summary>
    public double DoubleValue => double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;

    public long LongValue => (long)Math.Clamp(Math.Truncate(DoubleValue), long.MinValue, long.MaxValue);
}
