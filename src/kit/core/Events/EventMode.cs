namespace QLMSpace;

/// <summary>
/// The events on which components act. Each component has its own enumeration, whose members map onto these by name or by
/// <see cref="MeansAttribute"/>; see <see cref="EventHooks"/>.
/// </summary>
public enum EventMode
{
    /// <summary>A tagged object enters the collider.</summary>
    OnEnter,

    /// <summary>A tagged object leaves the collider.</summary>
    OnExit,

    /// <summary>The collider is clicked or touched.</summary>
    OnClickOrTouch,

    /// <summary>Starts when a tagged object enters, and ends when one leaves.</summary>
    WhileInsideTheCollider,

    /// <summary>The input's moment comes between a tagged object's entering and one's leaving.</summary>
    ActivatingInputWhileInsideTheCollider,

    /// <summary>The input's moment comes, wherever the player is.</summary>
    ActivatingInput,

    /// <summary>At once, when the component binds its action.</summary>
    WhenTheObjectStartsAtTheScene,
}
