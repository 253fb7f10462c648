using static QLMSpace.QuillmarGDK.PlayerData;
using ContinueMethod = QLMSpace.QLM_GameOverManager.ContinueMethod;

namespace QLMSpace;

/// <summary>
/// Resets the player's health and lives when a level begins, times immunity, and decides what an empty health bar costs.
/// Its settings are in the characters asset. The player adds one to itself, so it need not be placed.
/// </summary>
public partial class QLM_PlayerHealthManager : Behaviour
{
    /// <summary>Continues used in this scene.</summary>
    [RunTime] public int currentNumberOfAttempts;

    readonly ImmunityTimer immunity = new();
    float immunityTime;

    /// <summary>A character with the defaults when the selection is not one of the characters, as after a list was shortened.</summary>
    internal static CharacterInfo SelectedCharacter =>
        QLM_CharactersManager.instance.InfoOf(CharacterSelection.GetSelectedCharacter());

    static QLM_CharactersManager.LivesInfo LivesRules => QLM_CharactersManager.instance.livesInfo;

    static QLM_CharactersManager.HealthConfigs HealthRules => QLM_CharactersManager.instance.healthConfigs;

    /// <summary>Draws the consequences of a change of health or lives. Without a game-over manager there are none.</summary>
    public void ValidateHealthAndLives()
    {
        var gameOver = QLM_GameOverManager.instance;
        if (!gameOver.Exists()) return;
        bool mayContinue = true;
        if (PlayerHealth.GetHealth() <= 0)
        {
            mayContinue = PayForDeath(gameOver);
            if (HealthRules.resetHealthToDefaultValueOnDie) RefillHealth(announce: false);
            if (PlayerHealth.GetLives() > 0) DieWithLivesLeft(gameOver, mayContinue);
            PlayerStates.SetBoolState(PlayerState.PlayerLosesOneLife_TriggerValue, true);
        }
        if (PlayerHealth.GetLives() <= 0) RunOutOfLives(gameOver, mayContinue);
        PlayerStates.SetFloatState(PlayerState.PlayerHealth_FloatValue, PlayerHealth.GetHealth());
        PlayerStates.SetIntState(PlayerState.LivesOfPlayer_IntValue, PlayerHealth.GetLives());
    }

    /// <summary>Makes the player immune for this many seconds. Later hits give the character's own time again.</summary>
    public void ActivateImmunityTime(float immunityTime)
    {
        this.immunityTime = immunityTime;
        immunity.Restart();
    }

    /// <summary>Has the player's manager, if there is one, draw the consequences of a change.</summary>
    internal static void ValidatePlayer()
    {
        if (QLM_Player.playerHealthManager.Exists()) QLM_Player.playerHealthManager.ValidateHealthAndLives();
    }

    protected override void OnCreate() => immunityTime = SelectedCharacter.immunityTime;

    protected override void OnEnable() => QLM_LivesPerTime_Manager.CreateIfNeeded();

    protected override void OnBegin()
    {
        if (LivesRules.resetLivesWhenLevelStarts)
            PlayerHealth.SetLives(LivesRules.defaultTotalLives, shouldInvokeOnLivesUpdated: true);
        if (LivesRules.defaultTotalLives == 0)
            Log.Error("Error: The player should have at least one life point. "
                + "Please solve it from the Characters Manager window.", this);
        PlayerHealth.isImmunityTimeActivated = false;
        if (HealthRules.resetHealthWhenTheLevelStarts) RefillHealth(announce: true);
    }

    protected override void OnFrame()
    {
        if (immunity.Advance(immunityTime)) immunityTime = SelectedCharacter.immunityTime;
    }

    /// <summary>Spends a life, an attempt or both.</summary>
    /// <returns>Whether the player may continue.</returns>
    bool PayForDeath(QLM_GameOverManager gameOver)
    {
        if (gameOver.continueMethod == ContinueMethod.None) return false;
        bool mayContinue = gameOver.useTheNumberOfLivesAsAttempts || currentNumberOfAttempts < gameOver.maximumAttempts;
        if (gameOver.useTheNumberOfLivesAsAttempts || !mayContinue) PlayerHealth.ReduceLives(1, shouldInvokeOnLivesUpdated: true);
        currentNumberOfAttempts = mayContinue ? currentNumberOfAttempts + 1 : 0;
        return mayContinue;
    }

    void DieWithLivesLeft(QLM_GameOverManager gameOver, bool mayContinue)
    {
        Dismount();
        ForgetClearedLevels(HealthRules.deleteAllLevelsClearedOnDie, HealthRules.deleteAllLevelsClearedOfCurrentWorldOnDie);
        if (!mayContinue && gameOver.continueMethod == ContinueMethod.ContinueFromSavePoint
            && SavePoints.ExistSavedPointInCurrentScene())
            SavePoints.DeleteSavedPointOfCurrentScene();
        if (HealthRules.showGameOverWindowOnDie) gameOver.FinishTheGame(ActionToFinish.Lose, mayContinue);
    }

    void RunOutOfLives(QLM_GameOverManager gameOver, bool mayContinue)
    {
        var rules = LivesRules;
        Dismount();
        PlayerStates.SetBoolState(PlayerState.PlayerLosesAllLives_TriggerValue, true);
        if (gameOver.continueMethod != ContinueMethod.None && gameOver.useTheNumberOfLivesAsAttempts)
            (currentNumberOfAttempts, mayContinue) = (0, false);
        if (rules.resetLivesToDefaultValueWhenLivesEnds)
            PlayerHealth.SetLives(rules.defaultTotalLives, shouldInvokeOnLivesUpdated: false);
        ForgetClearedLevels(rules.deleteAllLevelsClearedWhenLivesEnds, rules.deleteAllLevelsClearedOfCurrentWorldWhenLivesEnds);
        if (rules.deleteSavedPointOfCurrentLevelWhenLivesEnds) SavePoints.DeleteSavedPointOfCurrentScene();
        if (rules.showGameOverWindowWhenLivesEnds) gameOver.FinishTheGame(ActionToFinish.Lose, mayContinue);
    }

    void Dismount()
    {
        if (GetComponent<QLM_DismountPlayer>() is not null) QLM_DismountPlayer.Dismount();
    }

    static void RefillHealth(bool announce) =>
        PlayerHealth.SetHealth(SelectedCharacter.defaultHealth, ignoreImmunityTime: false, announce);

    static void ForgetClearedLevels(bool ofAllWorlds, bool ofCurrentWorld)
    {
        if (ofAllWorlds) Levels.DisableAllLevelsCleared();
        if (ofCurrentWorld) Levels.DisableAllLevelsClearedOfAWorld(Levels.GetCurrentWorldOfPlayer());
    }
}
