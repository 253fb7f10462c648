namespace Quillmar.Engine;

/// <param name="Line">Counted from 1; 0 when the fault is the whole file's.</param>
public readonly record struct ContentFault(string File, int Line, string Text)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Text}" : $"{File}: {Text}";
}

/// <summary>All that is wrong with a file and with the files that it uses, a line for each fault.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
