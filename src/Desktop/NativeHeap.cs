using System.Runtime.InteropServices;

namespace Sugarcrumb.Desktop;

/// <summary>
/// The C library's heap. Decoding a page of art and uploading it make native buffers of several
/// megabytes that are freed at once; glibc keeps freed blocks below its moving mmap threshold for
/// reuse, so every page decoded would stay resident. Blocks this big are mapped on their own and
/// handed back when freed.
/// </summary>
public static class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own: the decoders' buffers, never the many small ones.</summary>
    public const int OWN_MAPPING_BYTES = 1024 * 1024;

    private const int MMAP_THRESHOLD_OPTION = -3;

    /// <summary>Sets the threshold where glibc is the C library; false where it can't be set.</summary>
    public static bool MapLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return mallopt(MMAP_THRESHOLD_OPTION, OWN_MAPPING_BYTES) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no such setting); its own policy it is.
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);
}
