namespace Quillmar.Engine;

/// <param name="From">Indices of states; null for any state.</param>
/// <param name="ExitTime">How many times the state that is left must have played through.</param>
sealed record Transition(int[]? From, int To, Condition[] Conditions, float ExitTime)
{
    /// <summary>Only a trigger, or the end of a named state, starts the current state over; other conditions just keep it.</summary>
    public bool Restarts { get; } = (From is not null && ExitTime > 0) || Conditions.Any(condition => condition.IsTrigger);

    public bool IsOpen(int state, double time, double length, double[] values)
    {
        if (From is not null && Array.IndexOf(From, state) < 0) return false;
        if (time + GameClock.Tolerance < ExitTime * length) return false;
        foreach (var condition in Conditions)
            if (!condition.Holds(values)) return false;
        return true;
    }

    public void UseUpTriggers(double[] values)
    {
        foreach (var condition in Conditions)
            if (condition.IsTrigger) values[condition.Parameter.Index] = 0;
    }
}

/// <summary>A test of one parameter. Flags and triggers are held as 0 and 1.</summary>
readonly record struct Condition(AnimationParameter Parameter, Func<double, double, bool> Compare, double Operand)
{
    public static readonly Dictionary<string, Func<double, double, bool>> Comparisons = new()
    {
        ["=="] = (a, b) => a == b,
        ["!="] = (a, b) => a != b,
        ["<"] = (a, b) => a < b,
        ["<="] = (a, b) => a <= b,
        [">"] = (a, b) => a > b,
        [">="] = (a, b) => a >= b,
    };

    public bool IsTrigger => Parameter.Kind == ParameterKind.Trigger;

    public bool Holds(double[] values) => Compare(values[Parameter.Index], Operand);
}
