using System.Runtime.InteropServices;

namespace Doughway.App;

/// <summary>
/// The C heap as the software rasteriser uses it: its threads allocate and free large blocks every
/// frame, and by default each thread gets an arena of its own and freed large blocks stay with the
/// process. Two arenas, large blocks mapped (and returned) on their own, and a heap trimmed above
/// a megabyte keep the window's resident memory down. glibc only; elsewhere nothing changes.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3, ArenaMax = -8;

    /// <summary>Arenas for all threads together.</summary>
    public const int Arenas = 2;
    /// <summary>Blocks from this size on are mapped on their own and go back to the system when freed.</summary>
    public const int MapFromBytes = 256 * 1024;
    /// <summary>Free memory at the top of the heap beyond this goes back to the system.</summary>
    public const int TrimAboveBytes = 1024 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    /// <summary>Call before the window opens (its driver starts its threads then).</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMax, Arenas);
            MallOpt(MmapThreshold, MapFromBytes);
            MallOpt(TrimThreshold, TrimAboveBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such options): the heap keeps its defaults.
        }
    }
}
