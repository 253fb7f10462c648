namespace QLMSpace;

/// <summary>Writes a score into the text on its object, switches objects on as the score reaches thresholds, or does both.</summary>
public class QLM_ShowScore : Behaviour
{
    public enum WhatToShow { AccumulatedScore = 0, CurrentScoreOfThisLevel = 1, BestScoreOfLevel = 2, SumOfBestScoresOfAWorld = 3 }

    public enum ShowScoreOrEnableObjects { ShowScoreOnText = 0, EnableObjectsDependingOnTheScore = 1, ShowScoreAndEnaleObjects = 2 }

    public enum UpdateMode { UpdateWhenScoreIsIncreased = 0, UpdateEveryFrame = 1, UpdateOnlyWhenObjectIsEnabled = 2 }

    public WhatToShow whatToShow = WhatToShow.CurrentScoreOfThisLevel;
    public ShowScoreOrEnableObjects showScoreOrEnableObjects;
    public Utilities.StringFormat.Format format;

    /// <summary>The id of the score type.</summary>
    public int scoreIndex;

    /// <summary>A best score is that of the level being played, not of <see cref="levelNumber"/>.</summary>
    public bool showScoreOfThisLevel = true;

    public int levelNumber;

    /// <summary>The world of a best score, or of a sum.</summary>
    public int worldNumber;

    /// <summary>The threshold of each of <see cref="objectsToActivate"/>. An object without one is left alone.</summary>
    public List<float> valuesToActivate = [];

    /// <summary>They stay on if the score falls again.</summary>
    public List<GameObject?> objectsToActivate = [];

    /// <summary>The text modes use the text on this object, if it has one. A world's sum is written in every mode.</summary>
    public Text? thisText;

    /// <summary>Whatever the mode, it also refreshes when enabled, after a purchase and when the level ends.</summary>
    public UpdateMode updateMode;

    /// <summary>Takes the world and the level from the level box that it is in.</summary>
    public bool defineTheSameLevelAsLevelBox;

    bool ShowsText => showScoreOrEnableObjects != ShowScoreOrEnableObjects.EnableObjectsDependingOnTheScore;

    public void RefreshScore()
    {
        int scores = QLM_ScoreTypesManager.instance.ScoresData.Count;
        float score = FieldCheck.IsId(this, nameof(scoreIndex), scoreIndex, scores, $"the score types of {QLM_ScoreTypesManager.File}", "0 is shown")
            ? ((ScoreSource)whatToShow).Read(scoreIndex, showScoreOfThisLevel, worldNumber, levelNumber)
            : 0;
        if (ShowsText || whatToShow == WhatToShow.SumOfBestScoresOfAWorld) thisText.Show(score, format);
        if (showScoreOrEnableObjects != ShowScoreOrEnableObjects.ShowScoreOnText) ActivateObjectsReachedBy(score);
    }

    protected override void OnCreate()
    {
        if (this.EnclosingBox<QLM_LevelBox>(defineTheSameLevelAsLevelBox) is { } box)
            (worldNumber, levelNumber) = (box.worldAndLevel.X, box.worldAndLevel.Y);
        if (ShowsText) thisText = GetComponent<Text>() ?? thisText;
    }

    protected override void OnEnable()
    {
        if (updateMode == UpdateMode.UpdateWhenScoreIsIncreased) QLM_ScoreIncreaser.OnIncreasedScore += RefreshScore;
        RefreshScore();
    }

    protected override void OnBegin()
    {
        if (updateMode == UpdateMode.UpdateEveryFrame) ActionReceiverInitializer.Init_Update(GameObject, RefreshScore);
    }

    protected override void OnDisable() => QLM_ScoreIncreaser.OnIncreasedScore -= RefreshScore;

    void ActivateObjectsReachedBy(float score)
    {
        int paired = FieldCheck.Together(this, (nameof(objectsToActivate), objectsToActivate.Count),
            (nameof(valuesToActivate), valuesToActivate.Count));
        for (int i = 0; i < objectsToActivate.Count; i++)
        {
            var target = objectsToActivate[i];
            if (i < paired && score >= valuesToActivate[i]) target.SetActiveIfExists(true);
            if (!target.Exists() && whatToShow == WhatToShow.CurrentScoreOfThisLevel)
                Log.Info($"Please add the corresponding GameObjects in the component 'ShowScore' in the GameObject: {Name}", this);
        }
    }
}
