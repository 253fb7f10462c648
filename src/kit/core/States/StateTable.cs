namespace QLMSpace;

/// <summary>What a state holds. A trigger is a bool that is raised for one frame.</summary>
public enum StateKind { Bool, Trigger, Float, Int }

/// <summary>The named states of the player or of one enemy. Reading a state that it does not hold is an error.</summary>
public sealed class StateTable
{
    /// <summary>Starts every named state, and the flags of every weapon category, at false or 0.</summary>
    /// <exception cref="InvalidOperationException">A name is listed twice.</exception>
    public StateTable(List<string> names, int weaponCategories)
    {
        foreach (string name in names)
        {
            bool added = KindOf(name) switch
            {
                StateKind.Float => Floats.TryAdd(name, 0),
                StateKind.Int => Ints.TryAdd(name, 0),
                _ => Bools.TryAdd(name, false),
            };
            if (!added) throw new InvalidOperationException($"The state catalogue lists \"{name}\" twice.");
        }
        for (int category = 0; category < weaponCategories; category++) Attacking[category] = InUse[category] = false;
    }

    public Dictionary<string, bool> Bools { get; } = [];
    public Dictionary<string, float> Floats { get; } = [];
    public Dictionary<string, int> Ints { get; } = [];

    /// <summary>By weapon category: it attacks with such a weapon in this frame.</summary>
    public Dictionary<int, bool> Attacking { get; } = [];

    /// <summary>By weapon category: it holds such a weapon. Only the player's are ever set.</summary>
    public Dictionary<int, bool> InUse { get; } = [];

    /// <summary>A state's kind follows from a marker anywhere in its name.</summary>
    public static StateKind KindOf(string name) =>
        name.Contains("_FloatValue", StringComparison.Ordinal) ? StateKind.Float
        : name.Contains("_IntValue", StringComparison.Ordinal) ? StateKind.Int
        : name.Contains("_TriggerValue", StringComparison.Ordinal) ? StateKind.Trigger
        : StateKind.Bool;

    internal void StopAttacking() => Lower(Attacking);

    internal void SetOnlyInUse(int category, bool value)
    {
        Lower(InUse);
        InUse[category] = value;
    }

    /// <summary>Raises one state and clears the others of its group.</summary>
    internal void SetOnly(string state, string[] group)
    {
        foreach (string other in group) Bools[other] = false;
        Bools[state] = true;
    }

    static void Lower(Dictionary<int, bool> flags)
    {
        foreach (int category in flags.Keys) flags[category] = false;
    }
}
