using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Asks the processor to bring an object's memory in ahead of its use. Contacts and colliders lie spread through memory, and
/// a pass's work on one is too long for the processor to reach the next one's first read by itself. Asking changes nothing,
/// and does nothing where the processor cannot.
/// </summary>
static class CacheLines
{
    /// <summary>
    /// Asks for up to five 64-byte lines of an object, from a number of bytes into it (0 is the word that gives its type).
    /// </summary>
    /// <remarks>
    /// The address is taken from the reference itself and nothing of the object is read: a call on the instance would first
    /// read it to make sure that it is there, and so wait for the very memory that it asks for. An address that the collector
    /// has since moved the object from only fetches in vain, as a prefetch never faults.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Ask(object of, int from, int lines)
    {
        if (!Sse.IsSupported) return;
        byte* at = (byte*)Unsafe.As<object, nint>(ref of) + from;
        Sse.Prefetch0(at);
        if (lines > 1) Sse.Prefetch0(at + 64);
        if (lines > 2) Sse.Prefetch0(at + 128);
        if (lines > 3) Sse.Prefetch0(at + 192);
        if (lines > 4) Sse.Prefetch0(at + 256);
    }
}
