using System.Globalization;
using System.Runtime.InteropServices;

namespace OddJobs.Tour;

/// <summary>
/// Where the process's memory goes at a moment of the benchmark: the collector's heap, the native allocator's blocks
/// (in use and held free), and what the system counts resident, split into mapped files and the process's own pages.
/// Printed to the error stream, so the figures on the output stay as they are.
/// </summary>
static class BenchMemory
{
    [StructLayout(LayoutKind.Sequential)]
    struct AllocatorInfo
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern AllocatorInfo Mallinfo2();

    public static void Report(string moment)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var gc = GC.GetGCMemoryInfo();
        var line = new List<string>
        {
            $"rss {Mb(Environment.WorkingSet)}",
            $"managed heap {Mb(gc.HeapSizeBytes)} (committed {Mb(gc.TotalCommittedBytes)})",
        };
        if (OperatingSystem.IsLinux())
        {
            var rollup = File.ReadAllLines("/proc/self/smaps_rollup")
                .Select(l => l.Split(':', 2)).Where(p => p.Length == 2)
                .ToDictionary(p => p[0].Trim(), p => long.Parse(p[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024);
            line.Add($"anonymous {Mb(rollup["Anonymous"])}, files {Mb(rollup["Rss"] - rollup["Anonymous"])}");
            var info = Mallinfo2();
            line.Add($"native heap in use {Mb((long)(info.Uordblks + info.Hblkhd))} (mapped whole {Mb((long)info.Hblkhd)}), held free {Mb((long)info.Fordblks)}");
        }
        Console.Error.WriteLine($"memory at {moment}: {string.Join("; ", line)}");
    }

    static string Mb(long bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture);
}
