using System.Runtime.InteropServices;

namespace OddJobs.Desktop;

/// <summary>Process-wide settings that keep the software renderer fast.</summary>
static partial class NativeTuning
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallocOption(int option, int value);

    /// <summary>
    /// glibc hands freed memory back to the system eagerly; the software renderer frees and takes large blocks every
    /// frame, and trimming them doubles its frame time.
    /// </summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocOption(TrimThreshold, 256 << 20);
            MallocOption(MmapThreshold, 32 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, say): nothing to tune.
        }
    }
}
