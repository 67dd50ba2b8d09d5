using System.Runtime.InteropServices;
using Corvella.Engine;

namespace Corvella.Desktop;

/// <summary>
/// The C allocator's handling of the memory that Skia and the GL driver use for pixels. By default glibc serves
/// large blocks from its heap once some have been freed, and a heap freed in the middle stays resident: after a few
/// scenes' pictures the process kept hundreds of megabytes it no longer used. Large blocks are mapped on their own
/// here, so that freeing them gives them back, and a scene switch returns what is left free.
/// </summary>
static partial class NativeHeap
{
    const string GlibcLibrary = "libc.so.6";
    // mallopt parameters, from glibc's malloc.h.
    const int TrimThresholdOption = -1;
    const int MmapThresholdOption = -3;
    const int ArenaMaxOption = -8;
    // Blocks from here up (a 180 × 180 picture) get their own mapping.
    const int MappedFromBytes = 128 * 1024;
    const int TrimFromBytes = 1024 * 1024;
    // The GL driver's drawing threads would each get an arena of their own.
    const int Arenas = 2;

    static bool available = OperatingSystem.IsLinux();

    /// <summary>Sets the allocator up; call before anything large is allocated.</summary>
    public static void Configure()
    {
        Call(() =>
        {
            MallOpt(MmapThresholdOption, MappedFromBytes);
            MallOpt(TrimThresholdOption, TrimFromBytes);
            MallOpt(ArenaMaxOption, Arenas);
        });
    }

    /// <summary>Gives free memory inside the allocator's heaps back to the system.</summary>
    public static void ReturnFree() => Call(() => MallocTrim(0));

    // Another C library (or none of this name) just keeps its own behaviour.
    static void Call(Action action)
    {
        if (!available) return;
        try
        {
            action();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
            Log.Info($"The C allocator is left as it is: {e.Message}");
        }
    }

    [LibraryImport(GlibcLibrary, EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport(GlibcLibrary, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
