using System.Runtime.InteropServices;

namespace Brambleway.Desktop.Startup;

/// <summary>Tunes the C library's allocator, which holds the pixels of every picture.</summary>
internal static partial class NativeHeap
{
    private const int MappingThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Left alone, glibc keeps freed pictures in a heap per thread: some 35 MB after a few levels.</summary>
    public static void ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
        {
            return;
        }

        SetOption(MappingThreshold, 256 << 10);
        SetOption(MostArenas, 4);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
