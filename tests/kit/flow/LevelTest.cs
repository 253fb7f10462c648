/*
 * Provides the level, the shortcuts and the measuring tour that the level tests share. PlayLevel
 * must run first, because Manager, Hero, Label and Die need the objects it creates. A test then
 * acts through the stage, Die or Finish, and reads the outcome from player states, stored data or
 * windows. Tour combines the two by going through the usual events in order and naming those that
 * changed something.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A level with a player, who visits the zone at the origin, the two managers and their windows.</summary>
public abstract class LevelTest : KitTest
{
    protected const int Coins = StandardData.Coins, Points = StandardData.Points, Gems = StandardData.Gems;

    /// <summary>
    /// Level text refers to the input through Inputs.Use, while the stage presses the key that
    /// belongs to it.
    /// </summary>
    protected static readonly string UseKey = Inputs.Keys[Inputs.Use];

    protected static bool HasWon => PlayerStates.GetBoolState(PlayerState.PlayerHasWonTheLevel);
    protected static bool HasLost => PlayerStates.GetBoolState(PlayerState.PlayerHasLostTheLevel);
    /// <summary>
    /// The spelling is part of the stored keys, so correcting it here would lose the count that the
    /// tests compare.
    /// </summary>
    protected static (int Won, int Lost) Plays =>
        (DataSaveManager.GetInt("TotalPlaysWinned"), DataSaveManager.GetInt("TotalPlaysLosed"));
    protected static QLM_GameOverManager Manager => QLM_GameOverManager.instance!;

    protected Transform Hero => stage["Visitor"].Transform;
    protected string Label => stage.Get<Text>("Label").text;

    protected static float Current(int score) => PlayerData.Scores.GetCurrentScore(score);

    protected static float Total(int score) => PlayerData.Scores.GetAccumulatedScore(score);

    /// <summary>
    /// Reads the record of level (1, 1), the same one that SetBest writes; the two must keep naming
    /// one level.
    /// </summary>
    protected static float Best(int score) => PlayerData.Scores.GetBestScoreOfLevel(score, new(1, 1));

    protected static void SetBest(int score, float value) => PlayerData.Scores.SetBestScoreOfLevel(score, new(1, 1), value);

    /// <summary>
    /// Continuing is ruled out, so the outcome is final and no save point is offered.
    /// </summary>
    protected static void Finish(ActionToFinish outcome) => Manager.FinishTheGame(outcome, allowThePlayerToContinue: false);

    protected static void Die()
    {
        // Immunity is ignored so that the blow also counts shortly after a revival.
        PlayerData.PlayerHealth.SetHealth(0, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
        // Runs the check for death right away instead of leaving it to a later frame.
        QLM_Player.playerHealthManager!.ValidateHealthAndLives();
    }

    /// <summary>A trigger at the origin that carries these components.</summary>
    protected static string Zone(string components) => $$"""{ "name": "Zone", "components": [{{ZoneVisitor.Zone}}, {{components}}] },""";

    /// <param name="objects">Each followed by a comma.</param>
    /// <param name="rules">Fields of the game-over manager.</param>
    protected void PlayLevel(string objects = "", string rules = "") => stage.Play($$"""
        { "name": "Rules", "components": [
          { "type": "GameOverManager", "youWinUI": "@won", "youLoseUI": "@lost", "continueUI": "@continue", {{rules}} },
          { "type": "GamePauseManager", "pauseUI": "@paused", "canPauseWithInput": true, "inputToPause": {{Inputs.Pause}} } ] },
        { "name": "Won", "id": "won" }, { "name": "Lost", "id": "lost" },
        { "name": "Continue", "id": "continue", "active": false }, { "name": "Paused", "id": "paused", "active": false },
        { "components": [{ "type": "Canvas" }], "children": [{ "name": "Label", "id": "label", "components": [{ "type": "Text" }] }] },
        { "name": "Camera", "position": [0, 0, -10], "components": [{ "type": "Camera" }, { "type": "CameraShakeManager" }] },
        { "name": "Visitor", "tag": "Player", "position": [10, 0, 0], "components": [
          { "type": "Player" }, { "type": "RigidBody2D", "gravityScale": 0 }, { "type": "BoxCollider2D" } ] },
        {{objects}} {{Inputs.Service}}
        """);

    /// <summary>
    /// Also takes a path such as "Near/Flag" to reach a child.
    /// </summary>
    protected bool Shows(string window) => stage[window].IsActive;

    /// <summary>Does each thing that can set the zone off, and names those during which a measure changed.</summary>
    protected string Tour<T>(Func<T> measure)
    {
        (string Name, Action Do)[] events =
        [
            ("outside", () => stage.Hold(UseKey)),
            ("enter", () => stage.EnterZone()),
            ("press", () => stage.Input.Press(UseKey)),
            ("release", () => stage.Input.Release(UseKey)),
            ("leave", () => stage.LeaveZone()),
            ("click", () => stage.ClickAt(new(640, 360))),
        ];
        // The events form one visit: the key is first used outside, then pressed and released
        // inside, before the player leaves. Changing their order would change what the expected
        // names mean.
        List<string> noticed = [];
        foreach (var (name, act) in events)
        {
            // Measured anew for each event, so a lasting change is credited once, to the event
            // that caused it. What was already true before the tour is not named.
            var before = measure();
            act();
            // Three frames let a delayed reaction count for its own event rather than for the
            // next.
            stage.Step(3);
            // Compares by value, so a measure should return a value or a tuple; an object that
            // changes in place would always equal itself.
            if (!Equals(before, measure())) noticed.Add(name);
        }
        // The result is empty when nothing changed, and lists names with spaces when several
        // events did.
        return string.Join(' ', noticed);
    }
}
