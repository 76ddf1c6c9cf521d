using System.Runtime.InteropServices;

namespace Brambleway.Desktop.Startup;

/// <summary>Tunes the C library's allocator, which holds the pixels of every picture.</summary>
internal static partial class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int MostArenas = -8;
    private const long SpareBytesWorthAPause = 8 << 20;

    private static bool IsGlibc => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>Left alone, glibc keeps freed pictures in a heap per thread: some 35 MB after a few levels.</summary>
    public static void ReturnFreedMemory()
    {
        if (!IsGlibc)
        {
            return;
        }

        SetOption(MappingThreshold, 256 << 10);
        SetOption(MostArenas, 4);
    }

    /// <summary>Whether the collector kept much more room at its last collection than its objects fill.</summary>
    public static bool CollectorHoldsSpare
    {
        get
        {
            var collector = GC.GetGCMemoryInfo();
            return collector.TotalCommittedBytes - collector.HeapSizeBytes > SpareBytesWorthAPause;
        }
    }

    /// <summary>
    /// Hands back what the last scene left behind: the collector's free regions, which it would otherwise keep for
    /// good, and then, on a worker, the gaps that small freed pictures have left in the C heap.
    /// </summary>
    public static void HandBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (IsGlibc)
        {
            Task.Run(() =>
            {
                GC.WaitForPendingFinalizers();
                Trim(keep: 0);
            });
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
