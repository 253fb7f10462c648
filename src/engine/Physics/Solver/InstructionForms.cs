using X86 = System.Runtime.Intrinsics.X86;

namespace Quillmar.Engine;

/// <summary>
/// Which of the solver's forms written for particular instructions a copy of the setup runs, known when that copy is
/// compiled: the setup of a contact's rows for both bodies at once, and the last step's friction along the tangents.
/// Beside each stands a portable form in plain vectors, which the processor's own may replace only where it gives the same
/// to the bit. (The narrow phase's forms of that kind are chosen by the processor alone, and their plain forms can be
/// called as they are.)
/// </summary>
interface IForms
{
    /// <summary>Eight lanes.</summary>
    static abstract bool Avx { get; }

    /// <summary>Four lanes, with the insertion of single numbers.</summary>
    static abstract bool Sse41 { get; }
}

/// <summary>Whatever the processor has.</summary>
readonly struct ProcessorForms : IForms
{
    public static bool Avx => X86.Avx.IsSupported;
    public static bool Sse41 => X86.Sse41.IsSupported;
}

/// <summary>The portable forms alone.</summary>
readonly struct PortableForms : IForms
{
    public static bool Avx => false;
    public static bool Sse41 => false;
}

static class InstructionForms
{
    /// <summary>
    /// Has the solver set up its islands with the portable forms, and solve a flat island's batches in the plain lanes
    /// (<see cref="PlainLanes"/>), whatever the processor has: lets a test hold the forms to each other in one process. It
    /// is read once for each island, which chooses its copy of the setup and of the passes by it.
    /// </summary>
    internal static bool PortableOnly { get; set; }

    /// <summary>
    /// Has the solver solve the contacts of a flat island's batches one by one in the order of their lanes, rather than
    /// eight at once: the single form that the batches' lanes are held to, to the bit. Read once for each flat island.
    /// </summary>
    internal static bool OneByOne { get; set; }
}
