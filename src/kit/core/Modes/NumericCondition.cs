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
}
