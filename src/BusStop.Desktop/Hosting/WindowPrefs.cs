namespace BusStop.Desktop.Hosting;

/// <summary>What "window.json" remembers about this machine's window.</summary>
/// <param name="Size">The window's client size.</param>
/// <param name="Multisampling">The player's choice.</param>
/// <param name="MultisamplingHeld">
/// False once the automatic choice has found that this machine cannot keep the frame rate with
/// multisampling: later starts open without it.
/// </param>
public sealed record WindowPrefs(WindowSize Size, Multisampling Multisampling = Multisampling.Auto, bool MultisamplingHeld = true)
{
    public static readonly WindowPrefs Default = new(WindowSize.Default);

    /// <summary>Whether the window opens with multisampling, with <paramref name="choice"/> (from the command line) over the stored one.</summary>
    public bool OpensWithMultisampling(Multisampling? choice = null) => (choice ?? Multisampling) switch
    {
        Multisampling.On => true,
        Multisampling.Off => false,
        _ => MultisamplingHeld,
    };
}
