namespace QLMSpace;

public enum NumericCondition { EqualTo, LessThan, GreaterThan }

public static class NumericConditions
{
    /// <summary>Whether the value is exactly equal to, strictly less than or strictly greater than the reference.</summary>
    public static bool Holds(this NumericCondition condition, double value, double reference) => condition switch
    {
        NumericCondition.EqualTo => value == reference,
        NumericCondition.LessThan => value < reference,
        NumericCondition.GreaterThan => value > reference,
        _ => false,
    };

    /// <summary>The same for a component's own enumeration, whose members bear these names.</summary>
    public static bool Holds<TOwn>(TOwn condition, double value, double reference) where TOwn : struct, Enum =>
        SharedMode<NumericCondition>.Of(condition) is { } shared && shared.Holds(value, reference);
}
