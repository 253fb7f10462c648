namespace QLMSpace;

/// <summary>Scrolls the texture of a background, steadily or as the camera or the player moves.</summary>
// Late, so that it sees where the camera has gone in this frame.
[RunOrder(RunOrder.Late)]
public abstract class Scroller<TImage> : Behaviour where TImage : Component
{
    public enum PositionToFollow { CameraPosition, PlayerPosition }

    const float VelocityOfOneTexture = 10;

    /// <summary>Scrolls steadily. Otherwise the texture follows a position.</summary>
    public bool constantScroll;

    /// <summary>Applies to steady scrolling only.</summary>
    public bool stopWhenPlayerWins = true, stopWhenPlayerLoses = true;

    public PositionToFollow positionToFollow;
    public bool scrollInX;

    /// <summary>10 is one whole texture a second or, when following, one for each unit travelled.</summary>
    public float velocityToScrollInX;

    public bool scrollInY;

    /// <summary>10 is one whole texture a second or, when following, one for each unit travelled.</summary>
    public float velocityToScrollInY;

    /// <summary>Takes the velocities from the lists of speeds, by the generator's current difficulty.</summary>
    public bool changeSpeedDependingOnDifficulty;

    /// <summary>Whose difficulty sets the speeds.</summary>
    public QLM_LevelGenerator? levelGenerator;

    /// <summary>One for each difficulty level. Levels beyond the list keep its last speed.</summary>
    public List<float> speeds_X = [], speeds_Y = [];

    /// <summary>By how much a second a velocity nears that of a new difficulty level.</summary>
    public float howFastToMoveFromTheCurrentSpeedToTheNextSpeed = 1;

    /// <summary>Set to the camera or the player when the scroller begins.</summary>
    public Transform? objectToFollow;

    /// <summary>Taken from the scroller's own object when it begins.</summary>
    public TImage? image;

    [RunTime] public Vector2 currentOffset;

    readonly string componentName, nobodyToStopFor;

    private protected Scroller(string componentName)
    {
        this.componentName = componentName;
        nobodyToStopFor = $"Whoops! Something went wrong in the '{componentName}' component: You should not enable the "
            + "'Stop When QLM_Player Loses / Wins' options in scenes where there is no player.";
    }

    /// <summary>The offset that the image shows. Only used while there is an image.</summary>
    private protected abstract Vector2 ShownOffset { get; set; }

    /// <summary>Returns a coordinate that has scrolled through the whole texture to 0.</summary>
    private protected abstract float Wrap(float offset);

    protected override void OnBegin()
    {
        bool followsPlayer = positionToFollow == PositionToFollow.PlayerPosition;
        objectToFollow = followsPlayer ? QLM_Player.Instance?.Transform : Scene.Find<Camera>()?.Transform;
        if (followsPlayer && objectToFollow is null)
            Log.Warning($"Player not found in scene. You are trying to use the {componentName} component to follow the player "
                + "position, but there is no player in scene.", this);

        image = GetComponent<TImage>();
        if (image is null) Log.Warning($"The {componentName} component needs a {typeof(TImage).Name} on its object.", this);
        else currentOffset = ShownOffset;
        if (!Scrolls(scrollInX, velocityToScrollInX, speeds_X) && !Scrolls(scrollInY, velocityToScrollInY, speeds_Y))
            FieldCheck.Impossible(this, "axes", "no axis scrolls: set \"scrollInX\" or \"scrollInY\", and give it a speed in "
                + "\"velocityToScrollInX\" or \"velocityToScrollInY\".");
    }

    bool Scrolls(bool onAxis, float velocity, List<float> speeds) =>
        onAxis && (velocity != 0 || (changeSpeedDependingOnDifficulty && speeds.Exists(speed => speed != 0)));

    protected override void AfterFrame()
    {
        if (!image.Exists()) return;
        if (scrollInX) Ease(ref velocityToScrollInX, speeds_X);
        if (scrollInY) Ease(ref velocityToScrollInY, speeds_Y);

        var rate = new Vector2(velocityToScrollInX, velocityToScrollInY) / VelocityOfOneTexture;
        if (constantScroll) ScrollSteadily(rate);
        else if (objectToFollow.Exists()) ShownOffset = OnScrollingAxes(objectToFollow.DrawnPosition.XY * rate);
    }

    void Ease(ref float velocity, List<float> speeds)
    {
        if (!changeSpeedDependingOnDifficulty || !levelGenerator.Exists()) return;
        float wanted = levelGenerator.ForCurrentDifficulty(speeds, velocity);
        velocity = Maths.MoveTowards(velocity, wanted, howFastToMoveFromTheCurrentSpeedToTheNextSpeed * Time.Delta);
    }

    void ScrollSteadily(Vector2 rate)
    {
        bool hasPlayer = QLM_Player.Instance is not null;
        if (hasPlayer && LevelEnding.Stops(stopWhenPlayerWins, stopWhenPlayerLoses)) return;
        // Told in every frame without a player; the log shows such a series once, with its count.
        if (!hasPlayer && (stopWhenPlayerWins || stopWhenPlayerLoses)) Log.Warning(nobodyToStopFor, this);

        var moved = OnScrollingAxes(currentOffset + rate * Time.Delta);
        ShownOffset = currentOffset = new(Wrap(moved.X), Wrap(moved.Y));
    }

    Vector2 OnScrollingAxes(Vector2 offset) => new(scrollInX ? offset.X : ShownOffset.X, scrollInY ? offset.Y : ShownOffset.Y);
}
