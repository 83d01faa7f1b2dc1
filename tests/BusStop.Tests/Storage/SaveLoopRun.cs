using System.Diagnostics;
using System.Globalization;

namespace BusStop.Tests.Storage;

/// <summary>One run of the settings loop program, the numbers it reported and when they arrived.</summary>
public sealed class SaveLoopRun : IDisposable
{
    /// <summary>How many filler keys the loop keeps beside its counter.</summary>
    public const int Fillers = 300;

    private readonly Process process;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, int Counter)> seen = new();
    private readonly ManualResetEventSlim firstNumber = new();
    private readonly string which;

    private SaveLoopRun(Process process, string which)
    {
        this.process = process;
        this.which = which;
        process.OutputDataReceived += (_, line) => Record(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static SaveLoopRun Start(string settingsFile, string mode, string which)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "BusStop.SaveLoop.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host, [program, settingsFile, mode])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        return new SaveLoopRun(Process.Start(start) ?? throw new InvalidOperationException("could not start " + program), which);
    }

    /// <summary>
    /// Lets the loop run <paramref name="lifetime"/> past its first change, then kills it with no
    /// warning (SIGKILL): the moment of the kill and every number that arrived before it.
    /// </summary>
    public (TimeSpan KilledAt, List<(TimeSpan At, int Counter)> Seen) KillAfter(TimeSpan lifetime)
    {
        if (!firstNumber.Wait(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException(which + ": the settings loop never reported a change (exited: " + process.HasExited + ")");
        Thread.Sleep(lifetime);
        var killedAt = clock.Elapsed;
        process.Kill();
        process.WaitForExit();
        lock (seen) return (killedAt, seen.Where(s => s.At <= killedAt).ToList());
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }

    private void Record(string? line)
    {
        if (line is null || !int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var counter)) return;
        lock (seen) seen.Add((clock.Elapsed, counter));
        firstNumber.Set();
    }
}
