/*
 * Builds the common level for the power-up tests and gives them short ways to start a power-up and
 * read the results. Play must come before Manager or Start is used, since both rely on the manager
 * that the level creates.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A weightless player with a magnet zone, in a level where each power-up lasts 100 frames and has three uses.</summary>
public abstract class PowerUpTest : KitTest
{
    /// <summary>
    /// Play passes no duration, so this must match the manager's own default.
    /// </summary>
    protected const int Duration = 100;

    protected static QLM_PlayerPowerUpsManager Manager => QLM_PlayerPowerUpsManager.instance!;

    protected static int Uses(PowerUpsEnum kind) => PlayerData.PowerUps.GetTheNumberOfAvailableUses(kind);

    /// <summary>
    /// The last two arguments skip the check for remaining uses and change their number by 0, so a
    /// test starts a power-up without spending anything.
    /// </summary>
    protected static void Start(PowerUpsEnum kind) => Manager.PowerUpAction(kind, true, true, false, 0);

    protected static int Count(string name) => Scene.Objects().Count(found => found.Name == name);

    /// <summary>
    /// The manager text is spliced in as extra fields of that component, and others as extra
    /// objects at the end. The same Gift template serves as converted trap and as killer shield, so
    /// Count("Gift") can measure either.
    /// </summary>
    protected void Play(string manager = "", string others = "", string dimension = "2D") => stage
        .With("Templates/Gift", """{ "name": "Gift", "tag": "Prop" }""")
        .Play($$"""
            {{Inputs.Service}},
            { "name": "Manager", "components": [{ "type": "PlayerPowerUpsManager", "inputControlJetpack": {{Inputs.PowerUp}},
              "replacementObject": "Templates/Gift", "killerShieldToInstantiate": "Templates/Gift", {{manager}} }] },
            { "name": "Hero", "tag": "Player", "components": [
                { "type": "Player" }, { "type": "RigidBody{{dimension}}", "gravityScale": 0 }, { "type": "BoxCollider{{dimension}}" },
                { "type": "PlayerJump", "isGroundDetectorRequired": false, "inputControl": {{Inputs.Jump}} }],
              "children": [{ "name": "KillerShieldPosition", "position": [0, 2, 0] }, { "name": "Zone", "components": [
                { "type": "CircleCollider2D", "radius": 4, "isTrigger": true }, { "type": "ObjectMagnetPowerUp" }] }] },
            {{others}}
            """);
}
