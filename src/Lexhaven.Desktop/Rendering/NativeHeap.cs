using System.Runtime.InteropServices;

namespace Lexhaven.Desktop;

/// <summary>The C library's heap, which on Linux holds on to the megabytes that decoding a picture has used.</summary>
internal static unsafe class NativeHeap
{
    private static readonly nint trim = NativeLibrary.TryGetExport(
        NativeLibrary.GetMainProgramHandle(),
        "malloc_trim",
        out var found
    )
        ? found
        : 0;

    /// <summary>Hands freed memory back to the system, where the library needs asking.</summary>
    public static void Trim()
    {
        if (trim != 0)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
