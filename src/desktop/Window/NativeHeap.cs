using System.Runtime.InteropServices;

namespace Quillmar.Desktop;

static unsafe class NativeHeap
{
    const int TrimThreshold = -1;
    const int KeptBytes = 64 << 20;

    /// <summary>
    /// A software renderer takes megabytes for each frame and frees them again. Linux's C library would hand them back to the
    /// system every time, and fetching them anew can take longer than drawing.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "mallopt", out nint setOption))
            ((delegate* unmanaged[Cdecl]<int, int, int>)setOption)(TrimThreshold, KeptBytes);
    }
}
