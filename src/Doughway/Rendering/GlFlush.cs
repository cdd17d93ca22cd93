using System.Reflection;
using System.Runtime.InteropServices;

namespace Doughway.App;

/// <summary>
/// glFlush through the window library's own GL loader: hands the commands issued so far to the
/// driver without waiting for them. Under software GL that starts the rasteriser threads on the
/// 3D view while this thread goes on with the interface; on a GPU it is the usual cheap flush.
/// Where the loader's pointer is not exported, it does nothing.
/// </summary>
public static unsafe class GlFlush
{
    private static delegate* unmanaged<void> s_Flush;
    private static bool s_Resolved;

    /// <summary>Issues the flush. Call on the window thread, once the window (and its GL context) exists.</summary>
    public static void Now()
    {
        if (!s_Resolved) { s_Flush = Resolve(); s_Resolved = true; }
        if (s_Flush != null) s_Flush();
    }

    private static delegate* unmanaged<void> Resolve()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var lib)) return null;
            if (!NativeLibrary.TryGetExport(lib, "glad_glFlush", out var slot) || slot == 0) return null;
            return (delegate* unmanaged<void>)*(nint*)slot;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
