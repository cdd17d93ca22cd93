using System.Runtime.InteropServices;

namespace Doughway.Engine;

/// <summary>
/// Forces a folder's entries (a rename, a new file) to disk. .NET has no call for this, so on
/// Linux it opens the folder and fsyncs it; elsewhere the rename is left to the system.
/// </summary>
internal static partial class DirectorySync
{
    private const int O_RDONLY = 0;
    private const int O_CLOEXEC = 0x80000;

    // O_DIRECTORY differs between the architectures' ABIs.
    private static int O_DIRECTORY => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x4000 : 0x10000;

    /// <summary>True when the folder entry reached the disk (or nothing was needed on this system).</summary>
    public static bool Flush(string directory, out string error)
    {
        error = "";
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            int fd = Open(directory, O_RDONLY | O_DIRECTORY | O_CLOEXEC);
            if (fd < 0) { error = $"open failed (errno {Marshal.GetLastPInvokeError()})"; return false; }
            int rc = FSync(fd);
            int errno = Marshal.GetLastPInvokeError();
            Close(fd);
            if (rc != 0) { error = $"fsync failed (errno {errno})"; return false; }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            error = e.Message;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
