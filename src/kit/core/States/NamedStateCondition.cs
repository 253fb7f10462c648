namespace QLMSpace;

/// <summary>What the conditions on the player's and on an enemy's states share. The state's kind decides which fields count.</summary>
public abstract class NamedStateCondition
{
    /// <summary>The value that a plain bool state must have. A trigger or a weapon flag is met only while it is raised.</summary>
    public bool playWhenItIs = true;

    /// <summary>How a float or int state is compared with the value below.</summary>
    public NumericCondition numericCondition = NumericCondition.GreaterThan;

    /// <summary>The weapon category, for the states that stand for one.</summary>
    public int attackCategory;

    public float floatValueCondition;
    public int intValueCondition;

    /// <summary>How an editing tool shows <see cref="playWhenItIs"/>. The game does not read it.</summary>
    public BooleanType playWhenItIs_Enum;

    private protected bool IsMetBy(StateValue state) => state.Kind switch
    {
        StateKind.Float => numericCondition.Holds(state.Float, floatValueCondition),
        StateKind.Int => numericCondition.Holds(state.Int, intValueCondition),
        StateKind.Bool when !state.IsWeaponFlag => state.IsSet == playWhenItIs,
        _ => state.IsSet,
    };
}
