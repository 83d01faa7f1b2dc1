using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace BusStop.Desktop.Hosting;

/// <summary>
/// Listens to the window library while it opens the window. When its windowing layer fails to
/// start (a display that answered the check a moment ago and now refuses the connection, as
/// happens with several virtual displays starting and stopping at once), the library reports it
/// and then goes on into OpenGL calls without a context, which kills the process from inside the
/// call that opens the window. The watch ends the process at that report instead, with the
/// no-display message and exit code, before those calls run. Other messages print as the library
/// prints them.
/// </summary>
public static unsafe partial class WindowStartWatch
{
    private static readonly string[] Refusals = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window"];
    private static string who = "the game";

    /// <summary>Starts listening; <paramref name="opening"/> names what opens the window in the message ("the game", "the editor").</summary>
    public static void Begin(string opening)
    {
        who = opening;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>The window is open: the library prints its own messages again.</summary>
    public static void End() => Raylib.SetTraceLogCallback(null);

    /// <summary>True when <paramref name="message"/> says the window cannot be opened.</summary>
    public static bool IsRefusal(string message) => Refusals.Any(message.StartsWith);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var message = Format(format, args);
        Console.WriteLine(Label((TraceLogLevel)level) + ": " + message);
        if (!IsRefusal(message)) return;
        Environment.Exit(DisplayCheck.NoDisplay(who));
    }

    private static string Label(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => "ERROR",
        TraceLogLevel.Warning => "WARNING",
        _ => "INFO",
    };

    private static string Format(sbyte* format, sbyte* args)
    {
        const int Room = 1024;
        var buffer = stackalloc byte[Room];
        var length = vsnprintf(buffer, Room, format, args);
        return length < 0 ? new string(format) : Encoding.UTF8.GetString(buffer, Math.Min(length, Room - 1));
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
