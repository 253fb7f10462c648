namespace QLMSpace;

/// <summary>The left and right direction states of the player or of one enemy. Ask for it when needed; do not keep it.</summary>
public readonly struct Facing
{
    readonly StateTable states;
    readonly string left, right;

    Facing(StateTable states, string left, string right) => (this.states, this.left, this.right) = (states, left, right);

    public static Facing OfPlayer =>
        new(PlayerStates.Table, PlayerState.PlayerDirectionIsLeft, PlayerState.PlayerDirectionIsRight);

    public static Facing Of(QLM_Enemy enemy) =>
        new(EnemyStates.TableOf(enemy), EnemyState.EnemyDirectionIsLeft, EnemyState.EnemyDirectionIsRight);

    /// <summary>Null while it faces neither left nor right.</summary>
    public DirectionsXAxisEnum? Side =>
        states.Bools[left] ? DirectionsXAxisEnum.Left : states.Bools[right] ? DirectionsXAxisEnum.Right : null;

    /// <summary>Raises the state of the side that the object was made facing, and leaves the other alone.</summary>
    public void StartFacing(DirectionsXAxisEnum side) => states.Bools[StateOf(side)] = true;

    /// <summary>Raises the state of one side and clears the other's.</summary>
    /// <returns>Whether that was a turn, for which the caller mirrors its object.</returns>
    public bool TurnTo(DirectionsXAxisEnum side)
    {
        bool turns = !states.Bools[StateOf(side)];
        states.Bools[StateOf(side)] = true;
        states.Bools[StateOf(side.Opposite)] = false;
        return turns;
    }

    string StateOf(DirectionsXAxisEnum side) => side == DirectionsXAxisEnum.Left ? left : right;
}
