namespace QLMSpace;

/// <summary>Holds the settings of cloud saving on iOS. No service is connected, so it saves and loads nothing.</summary>
public class QLM_iCloudSaveManager : Behaviour
{
    public enum HowToLoad { LoadItAutomatically, AskThePlayerToLoadOrContinue }

    public enum WhenToSave { SaveWhenTheSceneChangesAndWhenTheGameIsClosed, SaveOnlyWhenTheGameIsClosed }

    public HowToLoad howToLoad = HowToLoad.AskThePlayerToLoadOrContinue;
    public GameObject? canvas;
    public GameObject? window;
    public Button? buttonToLoadTheGame;
    public Button? buttonToIgnoreAndContinue;
    [RunTime] public string stringReceivedFromCloud = "";
    public WhenToSave whenToSave;
    public Utilities.UIEffects.EffectFields effectFields = new();
}
