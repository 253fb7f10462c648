namespace QLMSpace;

/// <summary>Switches objects on or off when a score meets a condition. Nothing is undone when it stops holding.</summary>
public class QLM_HandleObjectsWithScore : Behaviour
{
    public List<ObjectToHandle> objectsToHandle = [new()];

    public void RefreshObjects()
    {
        foreach (var entry in objectsToHandle)
        {
            if (entry is null || !entry._object.Exists())
                Log.Warning(
                    $"Please add the corresponding GameObjects in the '{nameof(QLM_HandleObjectsWithScore)}' component, "
                    + $"in the GameObject: {Name}", this);
            else if (entry.IsMet) entry._object.SetActive(entry.action == ObjectToHandle.Action.Enable);
        }
    }

    protected override void OnEnable()
    {
        QLM_ScoreIncreaser.OnIncreasedScore += RefreshObjects;
        RefreshObjects();
    }

    protected override void OnDisable() => QLM_ScoreIncreaser.OnIncreasedScore -= RefreshObjects;

    /// <summary>An object, and the score at which it is switched.</summary>
    public class ObjectToHandle
    {
        public enum ConditionType { CompareWithScoreValue = 0, HandleObjectWhenBestScoreIsAchieved = 1 }

        public enum WhatScore { AccumulatedScore = 0, CurrentScoreOfThisLevel = 1, BestScoreOfLevel = 2, SumOfBestScoresOfAWorld = 3 }

        public enum Condition { LessThan = 0, GreaterThan = 1, EqualTo = 2 }

        public enum Action { Enable = 0, Disable = 1 }

        /// <summary>A best score is achieved once the current score passes the saved best of this level.</summary>
        public ConditionType conditionType;

        public WhatScore whatToCompare = WhatScore.CurrentScoreOfThisLevel;
        public Condition condition = Condition.EqualTo;
        public Action action;

        /// <summary>The id of the score type.</summary>
        public int scoreIndex;

        public int levelNumber;

        /// <summary>The world of a best score, or of a sum.</summary>
        public int worldNumber;

        /// <summary>A best score is that of the level being played, not of <see cref="levelNumber"/>.</summary>
        public bool bestScoreOfCurrentLevel = true;

        public float valueToCompare;
        public GameObject? _object;

        internal bool IsMet => conditionType == ConditionType.HandleObjectWhenBestScoreIsAchieved
            ? ScoreSource.Current.Read(scoreIndex) > ScoreSource.BestOfLevel.Read(scoreIndex)
            : NumericConditions.Holds(condition, Score, valueToCompare);

        float Score => ((ScoreSource)whatToCompare).Read(scoreIndex, bestScoreOfCurrentLevel, worldNumber, levelNumber);
    }
}
