using X86 = System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Which of the physics' forms written for particular instructions may run. Beside each of them stands a portable form in
/// plain vectors, which the processor's own may replace only where it gives the same to the bit.
/// </summary>
static class InstructionForms
{
    /// <summary>
    /// Runs the portable forms, whatever the processor has: lets a test hold the forms to each other in one process.
    /// </summary>
    internal static bool PortableOnly { get; set; }

    /// <summary>Eight lanes, and the shuffles within four that take a constant.</summary>
    public static bool Avx => X86.Avx.IsSupported && !PortableOnly;

    /// <summary>Four lanes, with the shuffles and insertions of single numbers.</summary>
    public static bool Sse41 => X86.Sse41.IsSupported && !PortableOnly;

    public static bool Sse => X86.Sse.IsSupported && !PortableOnly;
}
