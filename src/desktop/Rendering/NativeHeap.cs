using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The C heap, where the graphics driver keeps its copies of buffers and textures. The driver frees and allocates as floors
/// pass, and what it frees stays with the process, counted in its memory, until the heap hands it back.
/// </summary>
internal static partial class NativeHeap
{
    private static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Hands the heap's free pages back to the system, where its C library can. It takes about a millisecond.</summary>
    public static void Trim()
    {
        if (!canTrim)
            return;

        try
        {
            _ = TrimFreePages(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            canTrim = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimFreePages(nuint keep);
}
