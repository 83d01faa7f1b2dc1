/*
 * Tests the option parser in process and then the built game as a child process. The first test
 * compares a parsed line with a complete options value; the second starts one process for each row
 * of Lines and checks its exit code and the text it printed. The child is pointed at a data folder
 * named for this test instance, which Dispose removes afterwards.
 */
using System.Diagnostics;
using BusStop.Desktop.Hosting;
using BusStop.Desktop.Options;

namespace BusStop.Tests.Desktop;

/// <summary>
/// The game's command line: what it asks of a run, and what the real executable answers to help
/// and to a bad line (the exit code scripts read, and the message a person reads).
/// </summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "busstop-cli-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder and the parser test starts no game, so it may be
        // missing, and Directory.Delete throws on a missing path.
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    [Fact]
    public void Every_option_reaches_the_run()
    {
        // The relative paths must come back as full ones and "OFF" in capitals must still be read.
        // A frame rate of 0 is accepted, while --frames 0 is refused in the rows below.
        var parsed = OptionsParser.Parse(["--scene", "MainMenu", "--level", "3", "--frames", "12", "--screenshot", "shot.png",
            "--probe", "probe.json", "--stats", "--verbose", "--fps", "0", "--multisampling", "OFF"]);

        Assert.Equal(
            new DesktopOptions("MainMenu", 3, Path.GetFullPath("shot.png"), 12, Path.GetFullPath("probe.json"), Stats: true,
                FrameRate: 0, Verbose: true, Multisampling: Multisampling.Off),
            parsed.Options);
        Assert.Equal(DesktopOptions.Default, OptionsParser.Parse([]).Options);
    }

    // The command line, the exit code, and what the output must say.
    public static TheoryData<string[], int, string[]> Lines => new()
    {
        { ["--help"], 0, ["Usage: BusStop [options]", "--probe PATH"] },
        { ["--bogus"], 2, ["[error] Unknown option \"--bogus\".", "Usage: BusStop [options]"] },
        { ["--scene"], 2, ["[error] Option --scene needs a value.", "Usage: BusStop [options]"] },
        { ["--level", "-1"], 2, ["[error] --level needs a whole number 0 or more, not \"-1\"."] },
        { ["--frames", "0"], 2, ["[error] --frames needs a whole number 1 or more, not \"0\"."] },
        { ["--multisampling", "1"], 2, ["[error] --multisampling needs auto, on or off, not \"1\"."] },
        { ["--scene", "Nowhere"], 2, ["[error] There is no scene named \"Nowhere\". Known scenes: ", "Splash", "MainMenu", "Gameplay0", "GameplayChallenge", "RendererTest"] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public async Task The_game_answers_help_and_a_bad_command_line_with_its_exit_code_and_a_message(string[] args, int exitCode, string[] said)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(BusStop.Desktop.Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["BUSSTOP_DATA_DIR"] = dataFolder;
        using var game = Process.Start(start)!;
        // Both reads start before the wait: a child that fills a redirected pipe nobody empties
        // blocks on its write and would never exit.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            // The child would outlive the test otherwise; Assert.Fail then throws, so ExitCode is
            // not read from a timed-out run.
            game.Kill();
            Assert.Fail($"{string.Join(' ', args)}: the game did not exit within 60 s");
        }

        // The two streams are joined, so a row does not say which one carries its text.
        var text = await output + await errors;
        Assert.True(exitCode == game.ExitCode, $"{string.Join(' ', args)}: exit code {game.ExitCode}, not {exitCode}; it said: {text}");
        foreach (var part in said) Assert.Contains(part, text);
    }
}
