using X86 = System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Which of the solver's forms written for particular instructions may run: the setup of a contact's rows for both bodies
/// at once, and the last step's friction along the tangents. Beside each stands a portable form in plain vectors, which the
/// processor's own may replace only where it gives the same to the bit. (The narrow phase's forms of that kind are chosen
/// by the processor alone, and their plain forms can be called as they are.)
/// </summary>
static class InstructionForms
{
    /// <summary>
    /// Runs the portable forms, whatever the processor has: lets a test hold the forms to each other in one process.
    /// </summary>
    internal static bool PortableOnly { get; set; }

    /// <summary>Eight lanes.</summary>
    public static bool Avx => X86.Avx.IsSupported && !PortableOnly;

    /// <summary>Four lanes, with the insertion of single numbers.</summary>
    public static bool Sse41 => X86.Sse41.IsSupported && !PortableOnly;
}
