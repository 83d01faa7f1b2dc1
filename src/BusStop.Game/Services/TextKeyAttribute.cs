using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>A text key; <c>reader</c> names the code that checks its form and mends what it cannot read.</summary>
public sealed class TextKeyAttribute(string reader) : KeyRangeAttribute
{
    /// <summary>Where a text that cannot be read is mended.</summary>
    public string Reader { get; } = reader;

    public override PrefRange For(string key) => PrefRange.Text(key);
}
