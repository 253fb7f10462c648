/*
 * Sets up the arsenal and the armed user that the weapon tests share. The constructor registers
 * the templates and a default weapons asset; a test may then call Arsenal to replace that asset,
 * and finally Play to start the scene. Both put the caller's fields last in a JSON object, so an
 * empty argument leaves a trailing comma, which the reader has to accept.
 */
namespace Quillmar.Kit.Tests;

/// <summary>A game with a gun and a sword, both on the attack key, and a wand that the player does not own.</summary>
public abstract class WeaponTest : KitTest
{
    /// <summary>
    /// The ids are positions in the weaponsData list of Arsenal, so reordering that list breaks
    /// these constants; None stands for empty hands.
    /// </summary>
    protected const int Gun = 0, Sword = 1, Wand = 2, None = -1;

    /// <summary>
    /// The end of the warning about an unknown id. The range follows from the four weapons in
    /// Arsenal and has to change with their number.
    /// </summary>
    protected const string Weapons = "the ids in the weapons of Data/WeaponFactory.json run from 0 to 3";

    /// <summary>
    /// The 1 here has to stay equal to Sword.
    /// </summary>
    protected const string SwordInHand = """ "weaponToUse": "UseSpecificWeapon", "weaponID": 1 """;

    protected WeaponTest()
    {
        // Puts the muzzle one unit to the right of the weapon's origin. The sword gets none; it
        // has a trigger collider that starts switched off.
        const string Muzzle = """ "children": [{ "name": "ProjectileInstantiator", "position": [1, 0, 0] }] """;
        stage.With("Templates/Gun", $$"""{ "name": "Gun", {{Muzzle}} }""")
            .With("Templates/Wand", $$"""{ "name": "Wand", {{Muzzle}} }""")
            .With("Templates/Flash", """{ "name": "Flash" }""")
            .With("Templates/Sword", """
                { "name": "Sword", "components": [
                  { "type": "BoxCollider2D", "isTrigger": true, "enabled": false }, { "type": "EnemyHealthReducer" }] }
                """)
            .With("Templates/Bullet", """
                { "name": "Bullet", "components": [{ "type": "RigidBody2D", "gravityScale": 0 },
                  { "type": "CircleCollider2D", "radius": 0.1, "isTrigger": true }, { "type": "Projectile", "maxDistance": 4 }] }
                """);
        // Gives each test a working asset even if it never calls Arsenal itself.
        Arsenal();
    }

    protected QLM_UseWeapon User => stage.Get<QLM_UseWeapon>("User");
    /// <summary>
    /// Counts the gun's shots whichever weapon is in hand.
    /// </summary>
    protected static int Ammunition => PlayerData.Weapons.GetProjectilesOfWeapon(Gun);
    /// <summary>
    /// Reads the saved choice of character 0, which can differ from the weapon that the user holds
    /// at that moment.
    /// </summary>
    protected static int SavedWeapon => PlayerData.Weapons.GetTheWeaponInUse(0);
    protected static List<QLM_Projectile> InFlight => Scene.FindAll<QLM_Projectile>();

    /// <summary>Rewrites the weapons asset, with more keys for the gun and for the asset itself.</summary>
    protected void Arsenal(string gun = "", string asset = "") => stage.With("Data/WeaponFactory", $$"""
        { "type": "WeaponFactory", "weaponCategories": ["Default", "Melee"],
          "defaultWeaponForAllCharacters": { "startWithWeaponTheFirstTime": true },
          "ProjectileData": [{ "projectileGameObject": "Templates/Bullet" }],
          "weaponsData": [
            { "weaponName": "Gun", "weaponGameObject": "Templates/Gun", "defaultProjectilesQuantity": 10, "delayToShotAgain": 0.19,
              "startInWeaponInventory": true, "inputControl": {{Inputs.Attack}}, {{gun}} },
            { "weaponName": "Sword", "weaponGameObject": "Templates/Sword", "weaponType": "MeleeWeapon", "weaponCategory": 1,
              "infiniteProjectiles": true, "startInWeaponInventory": true, "inputControl": {{Inputs.Attack}}, "attackDuration": 0.19,
              "delayTimeBeforeAttackOrShotActivation": 0.09, "stopMovementWhenAttack": true, "stoppingTime": 0.5 },
            { "weaponName": "Wand", "weaponGameObject": "Templates/Wand", "defaultProjectilesQuantity": 4 },
            { "weaponName": "Rumour", "useProjectilePool": false } ], {{asset}} }
        """);

    /// <summary>An armed player, mount or enemy at the origin, whose hand is one unit above it.</summary>
    protected void Play(string fields = "", string tag = "Player", string others = "", string dimension = "2D") => stage.Play($$"""
        {{Inputs.Service}},
        { "name": "User", "tag": "{{tag}}", "components": [
            { "type": "UseWeapon", "weaponPosition": "@hand", {{fields}} }, {{(tag == "Mount" ? "" : $$"""{ "type": "{{tag}}" },""")}}
            { "type": "RigidBody{{dimension}}", "gravityScale": 0, "freezeRotation": true }, { "type": "BoxCollider{{dimension}}" } ],
          "children": [{ "name": "Hand", "id": "hand", "position": [0, 1, 0] }] },
        {{others}}
        """);
}
