/*
 * Decides whether a lost level can go on, and carries the player from the freeze to the revive.
 * FinishTheGame calls OfferToContinue after a loss, and OnBegin calls OfferEarlierSavePoint for a
 * point stored earlier. Each either revives without asking or shows the continue window, whose
 * answer has to call ContinueAndReviveThePlayer. SetFrozen serves both directions, so what the end
 * of the level switches off is what a revive switches on.
 */
namespace QLMSpace;

// Freezes the player at the end of a level, and revives one who may continue.
public partial class QLM_GameOverManager
{
    const float Percent = 100;

    /// <summary>It has shown the continue window itself, and the player has not been revived since.</summary>
    internal bool HasOfferedToContinue { get; private set; }

    /// <summary>
    /// A life is needed for every method but None, which is refused outright. With
    /// ContinueFromSavePoint and 3 lives, the result is false while no point is stored, and true
    /// once one is, because the second arm then no longer matches.
    /// </summary>
    bool CanContinue => continueMethod switch
    {
        ContinueMethod.None => false,
        ContinueMethod.ContinueFromSavePoint when !PlayerData.SavePoints.ExistSavedPointInCurrentScene() => false,
        _ => PlayerData.PlayerHealth.GetLives() > 0,
    };

    /// <summary>Takes the player off any mount, and freezes it as the fields say.</summary>
    public void DisableComponentsOfPlayer()
    {
        if (PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount)) QLM_DismountPlayer.Dismount();
        if (QLM_Player.Instance is not { } player) return;
        // Done before SetFrozen, so that the body is at rest when it becomes kinematic.
        if (stopPlayerOnWinOrLose || disableRigidbodyOfPlayer) player.Body?.Velocity = Vector3.Zero;
        SetFrozen(player, true);
    }

    /// <summary>It is for the caller to hide the continue window and to resume a paused game.</summary>
    public void ContinueAndReviveThePlayer()
    {
        // finishLevel is not reset here. An offered continue takes the place of Lose, so the flag
        // is still false and a later win counts; after a real Lose it would stay set and block the
        // win.
        HasOfferedToContinue = false;
        PlayerStates.SetBoolState(PlayerState.PlayerHasLostTheLevel, false);
        PlayerStates.SetBoolState(PlayerState.PlayerHasFinishedTheLevel, false);
        PlayerStates.SetBoolState(PlayerState.PlayerContinuesAndRevive_TriggerValue, true);
        if (QLM_Player.Instance is { } player) Revive(player);
        foreach (var timer in timers.Find()) timer.Continue();
    }

    void OfferToContinue()
    {
        // The revive must not run at once: FinishTheGame freezes the player after this method
        // returns, and would freeze a player who had just been revived.
        if (continueWithoutAsking) CallAfter(delayToContinueWithoutAsking, ContinueAndReviveThePlayer);
        else CallAfter(delayToShowContinueWindow, ShowContinueWindow);
    }

    void OfferEarlierSavePoint()
    {
        // OnBegin has already checked that a point is stored, so only the lives are tested. With 0
        // lives the level simply starts as usual.
        if (PlayerData.PlayerHealth.GetLives() < 1)
            Log.Warning("Oops!, the player is trying to continue in the game, but he has 0 lives. The player cannot continue with "
                + "0 lives. If you want to handle objects with conditions defined by Health or Lives use the "
                + "QLM_HandleObjectsWithLifeCondition component.", this);
        else if (continueWithoutAsking) ContinueAndReviveThePlayer();
        else ShowContinueWindow();
    }

    void ShowContinueWindow()
    {
        if (!continueUI.Exists())
        {
            Log.Warning($"The field ContinueUI of {nameof(QLM_GameOverManager)} has not been assigned.", this);
            return;
        }
        HasOfferedToContinue = true;
        continueUI.SetActive(true);
        if (pauseTheGameUntilContinuing) QLM_GamePauseManager.instance?.Pause(showPauseUI: false);
    }

    void Revive(GameObject player)
    {
        var healthManager = QLM_Player.playerHealthManager;
        healthManager?.ActivateImmunityTime(immunityTimeForWhenPlayerContinues);
        // With None the player is revived on the spot; PlaceToContinue would report a missing
        // place for it.
        if (continueMethod != ContinueMethod.None) player.Transform.Position = PlaceToContinue(player.Transform.Position);
        SetFrozen(player, false);
        // A default health of 200 and a percentage of 50 give 200 * 50 / 100 = 100. The health at
        // the time of death plays no part.
        float health = QLM_PlayerHealthManager.SelectedCharacter.defaultHealth * percentageOfHealthToContinue / Percent;
        PlayerData.PlayerHealth.SetHealth(health, ignoreImmunityTime: false, shouldInvokeOnHealthUpdated: true);
        healthManager?.ValidateHealthAndLives();
    }

    Vector3 PlaceToContinue(Vector3 current)
    {
        switch (continueMethod)
        {
            case ContinueMethod.ContinueInThePositionWhereThePlayerDied:
                return current + additionalOffsetToContinue;
            case ContinueMethod.ContinueInSpecificPosition when specificPositionToContinue.Exists():
                return specificPositionToContinue.Position;
            // With a saved point at (10, 2, 5), a player at (14, -20, 1), an offset of (0, 1, 0)
            // and only X and Y copied, the result is (10, 3, 1). Without a saved point the case
            // does not match, and the default one applies.
            case ContinueMethod.ContinueFromSavePoint when SavedPoint is { Transform.Position: var saved }:
                return additionalOffsetToContinue + new Vector3(
                    copyXPositionOfSavePoint ? saved.X : current.X,
                    copyYPositionOfSavePoint ? saved.Y : current.Y,
                    copyZPositionOfSavePoint ? saved.Z : current.Z);
            default:
                // Where the player died may be a pit: the start of the level is a place the level knows to be safe.
                FieldCheck.Lacks(this, nameof(continueMethod), $"\"{nameof(continueMethod)}\" is {continueMethod}, but there is no "
                    + $"such place, so the player continues where the level began. Check \"{nameof(savePoints)}\" and "
                    + $"\"{nameof(specificPositionToContinue)}\".");
                // levelStart is null when there was no player as the level began; the player then
                // stays where it is.
                return levelStart ?? current;
        }
    }

    void SetFrozen(GameObject player, bool frozen)
    {
        // A name that matches no Behaviour on the player is skipped. Earlier states are not kept,
        // so a revive also turns on a listed component that was off before the level ended.
        foreach (string className in componentsOfPlayerToDisable)
            if (player.GetComponent(className) is Behaviour listed) listed.Enabled = !frozen;
        if (disableRigidbodyOfPlayer) player.Body?.isKinematic = frozen;
    }
}
