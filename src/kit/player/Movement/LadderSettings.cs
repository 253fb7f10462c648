namespace QLMSpace;

/// <summary>How a ladder is climbed: set on the ladder, and handed to the controls that it gives the player.</summary>
public abstract class LadderSettings : Behaviour
{
    /// <summary>The player can also move left and right while it climbs.</summary>
    public bool enableControlsForSides;

    /// <summary>In units a second.</summary>
    public float velocityToGoUp, velocityToGoDown, velocityForSides;

    /// <summary>An input id.</summary>
    public int controlToGoUp, controlToGoDown, controlToGoLeft, controlToGoRight;

    private protected QLM_LadderControls NewControls() => new()
    {
        enableControlsForSides = enableControlsForSides,
        velocityToGoUp = velocityToGoUp,
        velocityToGoDown = velocityToGoDown,
        velocityForSides = velocityForSides,
        controlToGoUp = controlToGoUp,
        controlToGoDown = controlToGoDown,
        controlToGoLeft = controlToGoLeft,
        controlToGoRight = controlToGoRight,
    };
}
