using System.Diagnostics;
using System.Text;

namespace BusStop.Tests.Storage;

/// <summary>
/// One run of the game headless in a child process (the loop program's "gacha" and "coin-offer"
/// modes), played into the window where a reward is owed, then killed outright.
/// </summary>
public sealed class KilledGameRun : IDisposable
{
    private readonly Process process;
    private readonly TaskCompletionSource<string> window = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly StringBuilder errors = new();

    private KilledGameRun(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, line) => { if (line.Data?.StartsWith("window", StringComparison.Ordinal) == true) window.TrySetResult(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (errors) errors.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static KilledGameRun Start(string mode, string dataFolder, string contentFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "BusStop.SaveLoop.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host, [program, mode, dataFolder, contentFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return new KilledGameRun(Process.Start(start) ?? throw new InvalidOperationException("could not start " + program));
    }

    /// <summary>The window line ("window name=value ..."), as name and value pairs.</summary>
    public Dictionary<string, int> WaitForWindow()
    {
        if (!window.Task.Wait(TimeSpan.FromSeconds(90)))
        {
            lock (errors) throw new InvalidOperationException($"the game never reached its window (exited: {process.HasExited}): {errors}");
        }
        return window.Task.Result.Split(' ').Skip(1).Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Lets the game run on for <paramref name="delay"/>, then kills it with no warning (SIGKILL).</summary>
    public void KillAfter(TimeSpan delay)
    {
        Thread.Sleep(delay);
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
