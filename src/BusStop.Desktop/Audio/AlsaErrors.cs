using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BusStop.Desktop.Audio;

/// <summary>
/// Keeps the sound library's own error chatter off the console. On a machine without a sound card
/// it prints some thirty lines while the audio device is being looked for; the game says the one
/// thing that matters itself ("no audio device"). Where the library is absent this does nothing.
/// </summary>
public static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    public static void Silence()
    {
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library on this machine, so nothing to silence.
        }
    }

    [DllImport(Library)]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler is variadic in C; on the platforms we ship the caller cleans up, so a handler that
    // reads only the fixed arguments (and ignores them) is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
