/*
 * Runs the time limit of the continue offer. Enabling the button after a death starts the
 * countdown, each frame lowers and shows it, and at zero the configured actions are performed
 * once, in list order. Actions that end or continue the level go through the game-over manager.
 */
namespace QLMSpace;

public partial class QLM_ButtonToContinueAndReviveThePlayer
{
    public bool limitDecisionTime;

    /// <summary>Seconds of real time, which pass while the game is paused.</summary>
    public float decisionTime = 10;

    public Utilities.StringFormat.Format format = Utilities.StringFormat.Format.TimeAsMinutesAndSeconds;
    public Text? textToShowDecisionTime;

    /// <summary>Done in order when the time is up.</summary>
    public List<WhatHappensWhenTimeIsUp?> whatHappensWhenTimeIsUp =
        [new(), new() { action = WhatHappensWhenTimeIsUp.Actions.DisableContinueWindow }];

    [RunTime] public float currentDecisionTime;
    [RunTime] public bool actionsExecuted;

    bool countdownStarted;

    /// <summary>
    /// Refills the time and clears the done flag, so each call gives a full new countdown.
    /// </summary>
    void StartCountdown() => (countdownStarted, actionsExecuted, currentDecisionTime) = (true, false, decisionTime);

    protected override void OnFrame()
    {
        if (!limitDecisionTime || !countdownStarted || actionsExecuted) return;
        // Stopping at zero keeps negative time off the text: 0.01 seconds left less a frame of
        // 0.016 gives 0, which is shown before the actions run.
        currentDecisionTime = Math.Max(currentDecisionTime - Time.UnscaledDelta, 0);
        textToShowDecisionTime.Show(currentDecisionTime, format);
        if (currentDecisionTime > 0) return;

        // Set before the loop, so an action that restarts the countdown does not have its cleared
        // flag overwritten afterwards.
        actionsExecuted = true;
        foreach (var entry in whatHappensWhenTimeIsUp)
            if (entry is not null) Perform(entry);
    }

    void Perform(WhatHappensWhenTimeIsUp entry)
    {
        // Object actions and disabling this button work without a game-over manager; the remaining
        // ones are skipped when there is none.
        if (SharedMode<ObjectAction>.Of(entry.action) is { } onObject) onObject.ApplyTo(entry.go, entry.positionToInstantiate);
        else if (entry.action == WhatHappensWhenTimeIsUp.Actions.DisableThisButton) SetInteractable(false);
        else if (QLM_GameOverManager.instance is { } manager) Decide(entry.action, manager);
    }

    void Decide(WhatHappensWhenTimeIsUp.Actions action, QLM_GameOverManager manager)
    {
        switch (action)
        {
            case WhatHappensWhenTimeIsUp.Actions.Lose:
                TakeLifeForGivingUp(manager);
                Finish(ActionToFinish.Lose, manager);
                break;
            case WhatHappensWhenTimeIsUp.Actions.Win: Finish(ActionToFinish.Win, manager); break;
            case WhatHappensWhenTimeIsUp.Actions.ContinueAndReviveThePlayer: ContinueAndRevive(manager); break;
            case WhatHappensWhenTimeIsUp.Actions.DisableContinueWindow: DisableContinueWindow(manager); break;
        }
    }

    static void Finish(ActionToFinish outcome, QLM_GameOverManager manager)
    {
        // Time is set going first, but only if the manager is set to pause the game for the offer.
        ResumeIfPausedBy(manager);
        manager.FinishTheGame(outcome, allowThePlayerToContinue: false);
    }

    /// <summary>One thing that is done for a player who has not decided in time.</summary>
    public class WhatHappensWhenTimeIsUp
    {
        public enum Actions
        {
            Lose,
            Win,

            /// <summary>Free of charge.</summary>
            ContinueAndReviveThePlayer,
            DisableContinueWindow,
            DisableThisButton,
            [Means(ObjectAction.Enable)] EnableObject,
            [Means(ObjectAction.Disable)] DisableObject,
            [Means(ObjectAction.Instantiate)] InstantiateObject,
            [Means(ObjectAction.Destroy)] DestroyObject,
        }

        /// <summary>
        /// An entry left at its defaults means Lose, so the default list loses the level and then
        /// closes the window.
        /// </summary>
        public Actions action;

        /// <summary>The object or template of the four object actions.</summary>
        public GameObject? go;

        public Transform? positionToInstantiate;
    }
}
