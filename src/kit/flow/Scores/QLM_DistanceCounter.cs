namespace QLMSpace;

/// <summary>Turns the player's distance from a starting point into a score, and shows it.</summary>
[Needs("a Player in the scene")]
public class QLM_DistanceCounter : LevelCounter
{
    public enum BestDistance { TheShortestDistance, TheLongestDistance }

    public static QLM_DistanceCounter? instance;

    /// <summary>Where the distance is measured from. Left empty, it is where the player starts.</summary>
    public Transform? startPosition;

    public bool countXAxis = true;
    public bool countYAxis;
    public bool countZAxis;

    /// <summary>Score for each unit of distance.</summary>
    public float distanceRate = 1;

    /// <summary>Walking back does not lower the score.</summary>
    public bool maintainTheGreatestDistanceReached;

    public Utilities.StringFormat.Format format = Utilities.StringFormat.Format.OneDecimal;
    public Text? uiTextForDistance;
    public BestDistance whatIsTheBestDistance = BestDistance.TheLongestDistance;

    /// <summary>The id of the score that receives the distance.</summary>
    public int scoreToSaveDistance;

    Transform? playerPosition;
    Vector3 playerStart;
    float currentScore;

    public QLM_DistanceCounter() => saveWhenWin = saveWhenLose = true;

    internal override int? ScoreID => scoreToSaveDistance;

    internal override bool LowerIsBetter => whatIsTheBestDistance == BestDistance.TheShortestDistance;

    private protected override string KitClass => nameof(QLM_DistanceCounter);

    protected override void OnCreate() => instance = this;

    protected override void OnBegin()
    {
        base.OnBegin();
        playerPosition = QLM_Player.playerTransform;
        if (playerPosition.Exists()) playerStart = playerPosition.Position;
    }

    protected override void OnFrame()
    {
        distanceRate = RateByDifficulty(distanceRate);
        float score = MeasureDistance() * distanceRate;
        if (!maintainTheGreatestDistanceReached || score > currentScore) currentScore = score;
        PlayerData.Scores.SetCurrentScore(scoreToSaveDistance, currentScore);
        uiTextForDistance.Show(currentScore, format);
    }

    float MeasureDistance()
    {
        if (!playerPosition.Exists())
        {
            // Told in every frame without a player; the log shows such a series once, with its count.
            Log.Warning("Player not found in scene. You are trying to use the DistanceCounter component, "
                + "but there is no player in scene.", this);
            return 0;
        }
        var way = playerPosition.Position - (startPosition.Exists() ? startPosition.Position : playerStart);
        return new Vector3(countXAxis ? way.X : 0, countYAxis ? way.Y : 0, countZAxis ? way.Z : 0).Length();
    }
}
