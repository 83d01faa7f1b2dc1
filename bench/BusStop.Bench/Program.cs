using BenchmarkDotNet.Running;

namespace BusStop.Bench;

public static class Program
{
    /// <summary>Benchmarks by BenchmarkDotNet's switches; <c>soak [MINUTES]</c> runs the long simulated play instead.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak") return Soak.SoakRun.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
