namespace BusStop.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error to print.</summary>
public sealed record ParseResult(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    public static ParseResult Ok(DesktopOptions options) => new(options, false, null);
    public static ParseResult Help() => new(null, true, null);
    public static ParseResult Fail(string error) => new(null, false, error);
}
