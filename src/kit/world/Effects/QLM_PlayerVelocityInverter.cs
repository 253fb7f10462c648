/*
 * Reverses the constant heading of a player or mount when it enters or leaves the collider.
 * OnBegin registers the contact, Invert looks for a movement component on the visitor, and Swap
 * rewrites that component's constantMovement in place through a ref. The aliases tell apart the
 * nested enums, which all share the name ConstantMovement.
 */
using Forward = QLMSpace.QLM_ForwardMovement.ConstantMovement;
using SideScrolling = QLMSpace.QLM_SideScrollingPlayerMovement.ConstantMovement;
using TopDown = QLMSpace.QLM_TopDownMovement.ConstantMovement;
using Vertical = QLMSpace.QLM_VerticalPlayerMovement.ConstantMovement;

namespace QLMSpace;

/// <summary>Turns back a player or a mount that moves constantly, such as a runner that meets a wall.</summary>
[Needs("a collider on its object")]
public class QLM_PlayerVelocityInverter : Behaviour
{
    public enum HowToInvestVelocity { OnEnter, OnExit }

    /// <summary>When it turns the visitor back.</summary>
    public HowToInvestVelocity howToInvestVelocity;

    protected override void OnBegin() => this.When(howToInvestVelocity, [new(Tags.Player, false), new(Tags.Mount, false)], Invert);

    /// <summary>
    /// Turns only the first movement component found, in the order tested here; a second one on the
    /// same visitor keeps its heading. A null visitor, or one with none of these components, is
    /// left as it is.
    /// </summary>
    static void Invert(GameObject? visitor)
    {
        if (visitor is null) return;
        if (visitor.GetComponent<QLM_SideScrollingPlayerMovement>() is { } runner)
            Swap(ref runner.constantMovement, SideScrolling.ConstantMovementToLeft, SideScrolling.ConstantMovementToRight);
        else if (visitor.GetComponent<QLM_VerticalPlayerMovement>() is { } climber)
            Swap(ref climber.constantMovement, Vertical.ConstantMovementToUp, Vertical.ConstantMovementToDown);
        else if (visitor.GetComponent<QLM_TopDownMovement>() is { } walker) Invert(ref walker.constantMovement);
        else if (visitor.GetComponent<QLM_ForwardMovement>() is { } driver)
            Swap(ref driver.constantMovement, Forward.ConstantMovementToForward, Forward.ConstantMovementToBackward);
    }

    static void Invert(ref TopDown heading)
    {
        // Each heading belongs to one pair only, so at most one of the four calls changes it and
        // their order does not matter: left becomes right here, and the later calls pass right
        // through.
        Swap(ref heading, TopDown.ConstantMovementToLeft, TopDown.ConstantMovementToRight);
        Swap(ref heading, TopDown.ConstantMovementToUp, TopDown.ConstantMovementToDown);
        // A diagonal flips on both axes at once: left and up becomes right and down.
        Swap(ref heading, TopDown.ConstantMovementToLeftAndUp, TopDown.ConstantMovementToRightAndDown);
        Swap(ref heading, TopDown.ConstantMovementToLeftAndDown, TopDown.ConstantMovementToRightAndUp);
    }

    /// <summary>Changes either of two opposite headings into the other, and leaves any third alone.</summary>
    static void Swap<T>(ref T heading, T one, T opposite) where T : struct, Enum =>
        heading = heading.Equals(one) ? opposite : heading.Equals(opposite) ? one : heading;
}
