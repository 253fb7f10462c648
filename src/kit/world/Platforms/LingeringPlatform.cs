namespace QLMSpace;

/// <summary>A platform whose effect on a side-scrolling character lingers after it has left, then wears off.</summary>
public abstract class LingeringPlatform : Behaviour
{
    /// <summary>
    /// How fast the effect wears off. Slippery: the share of its own start and stop speeds that a character regains in a second.
    /// A belt: the speed that the player loses in a second.
    /// </summary>
    public float speedToRecoverVelocities;

    /// <summary>Seconds after leaving before the effect begins to wear off.</summary>
    public float delayToRecoverVelocities;

    /// <summary>One frame of wearing off. The platform may have been destroyed since the character left it.</summary>
    /// <returns>Whether the character has recovered.</returns>
    internal abstract bool Recover(SideScrollingMover mover);
}
