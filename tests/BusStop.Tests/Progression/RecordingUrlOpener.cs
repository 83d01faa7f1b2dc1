using BusStop.Engine.Platform;

namespace BusStop.Tests.Progression;

/// <summary>Takes the addresses the game would open, without opening anything.</summary>
internal sealed class RecordingUrlOpener : IUrlOpener
{
    public List<Uri> Opened { get; } = new();

    public bool Open(Uri address)
    {
        Opened.Add(address);
        return true;
    }
}
