namespace QLMSpace;

/// <summary>How a ladder is climbed: set on the ladder, and handed to the controls that it gives the player.</summary>
public abstract class LadderSettings : Behaviour
{
    /// <summary>The player can also move left and right while it climbs.</summary>
    public bool enableControlsForSides;

    /// <summary>Units a second, like the other two speeds.</summary>
    public float velocityToGoUp;

    public float velocityToGoDown;
    public float velocityForSides;
    public int controlToGoUp;
    public int controlToGoDown;
    public int controlToGoLeft;
    public int controlToGoRight;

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
