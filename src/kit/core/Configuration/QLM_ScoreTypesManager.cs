namespace QLMSpace;

/// <summary>The things that the game counts: coins, points, distance, time.</summary>
public class QLM_ScoreTypesManager : ConfigurationAsset<QLM_ScoreTypesManager>
{
    /// <summary>By score id.</summary>
    public List<ScoreData> ScoresData = [];
}

/// <summary>One thing that is counted, and what is kept of it.</summary>
public class ScoreData(
    string _scoreName, bool _accumulative, bool _accumulateOnlyIfWin, bool _saveBest, bool _saveBestOnlyIfWin, float _defaultValue)
{
    public string scoreName = _scoreName;

    /// <summary>What a level adds also goes to a total that lasts across levels, and that shops spend.</summary>
    public bool accumulative = _accumulative;

    /// <summary>The total grows when the level is won, instead of at each collection.</summary>
    public bool accumulateOnlyIfWin = _accumulateOnlyIfWin;

    /// <summary>The best value reached in each level is saved.</summary>
    public bool saveBestByLevel = _saveBest;

    /// <summary>Only a level that is won can set a new best value.</summary>
    public bool saveBestOnlyIfWin = _saveBestOnlyIfWin;

    /// <summary>The total before anything was added.</summary>
    public float defaultValue = _defaultValue;

    public ScoreData() : this("NAME", false, false, false, false, 0) { }
}
