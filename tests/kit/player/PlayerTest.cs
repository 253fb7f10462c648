namespace Quillmar.Kit.Tests;

/// <summary>A level with a weightless player, "Hero", which tests move onto the things that they place beside it.</summary>
public abstract class PlayerTest : KitTest
{
    protected static readonly Vector3 Away = new(-50, 0, 0), Spot = new(10, 0, 0);

    protected static float Health
    {
        get => PlayerData.PlayerHealth.GetHealth();
        set => PlayerData.PlayerHealth.SetHealth(value, ignoreImmunityTime: true, shouldInvokeOnHealthUpdated: true);
    }

    protected static int Lives
    {
        get => PlayerData.PlayerHealth.GetLives();
        set => PlayerData.PlayerHealth.SetLives(value, shouldInvokeOnLivesUpdated: true);
    }

    protected GameObject Hero => stage["Hero"];

    /// <summary>Three lives, and one character with 5 health and a second of immunity.</summary>
    protected void Rules(string lives = "", string health = "") => stage.With("Data/CharactersManager", $$"""
        { "type": "CharactersManager", "charactersInfo": [{}],
          "livesInfo": { "defaultTotalLives": 3, "livesLimit": 5, {{lives}} }, "healthConfigs": { {{health}} } }
        """);

    protected void PlayLevel(string objects = "", string gameOver = "", string player = "", string heroComponents = "") => stage.Play($$"""
        {{Inputs.Service}},
        { "name": "Rules", "components": [{ "type": "GameOverManager", {{gameOver}} }] },
        { "name": "Hero", "tag": "Player", "components": [
          { "type": "Player", {{player}} }, { "type": "RigidBody2D", "gravityScale": 0 }, { "type": "BoxCollider2D" },
          { "type": "TriggerCounter" }, {{heroComponents}} ] },
        {{objects}}
        """);

    /// <summary>A trigger with one component, at <see cref="Spot"/> unless told otherwise.</summary>
    protected static string Zone(string type, string fields, float x = 10) => $$"""
        { "name": "Zone", "position": [{{x}}, 0, 0], "components": [
          { "type": "BoxCollider2D", "isTrigger": true }, { "type": "{{type}}", {{fields}} }] }
        """;

    protected void GoTo(Vector3 place, int frames = 1)
    {
        Hero.Transform.Position = place;
        stage.Step(frames);
    }

    /// <summary>In how many frames a reader of states saw a trigger raised.</summary>
    protected int Seen(string trigger) => stage.Get<TriggerCounter>().Seen.GetValueOrDefault(trigger);
}

[RunOrder(RunOrder.Late)]
public class TriggerCounter : Behaviour
{
    public Dictionary<string, int> Seen { get; } = [];

    protected override void OnFrame()
    {
        foreach (var (state, value) in PlayerStates.List())
            if (value is true) Seen[state] = Seen.GetValueOrDefault(state) + 1;
    }
}
