using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Doughway.App;

/// <summary>
/// Keeps the Linux sound library quiet: without a sound card it prints some twenty lines of
/// configuration errors to the console while the audio device is looked for. A handler that
/// drops them is installed before the device is opened; the game then says in one line of its
/// own whether it plays sound. Elsewhere, or without the library, nothing happens.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private static bool s_Installed;

    public static void Install()
    {
        if (s_Installed || !OperatingSystem.IsLinux()) return;
        s_Installed = true;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing prints either.
        }
    }

    // The library's handler takes a format and more arguments; they are never read here.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(byte* file, int line, byte* function, int err, byte* fmt) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
