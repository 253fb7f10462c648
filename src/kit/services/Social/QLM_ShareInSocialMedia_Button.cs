namespace QLMSpace;

/// <summary>Holds the texts with which a score would be shared. No service is connected, so it shares nothing.</summary>
public class QLM_ShareInSocialMedia_Button : Behaviour
{
    const string BeforeScore = "I got ";
    const string AfterScore = " of score in this game, try to beat me!, Download it at: https://www.example.com/game";

    public string screenshotName = "screenshot";
    public bool showScoreObtainedInThisLevel = true;

    /// <summary>The id of the score that stands between the two texts.</summary>
    public int scoreIndex;

    public string textToShareInAndroid = BeforeScore;
    public string textToShareInAndroid2 = AfterScore;
    public string textToShareInIOS = BeforeScore;
    public string textToShareInIOS2 = AfterScore;
}
