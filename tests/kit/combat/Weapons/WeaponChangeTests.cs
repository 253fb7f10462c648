/*
 * Checks what happens when the weapon in hand changes: the object that is held, the saved id, the
 * player states, the ammunition and the log. Most tests play the armed user from WeaponTest, call
 * ChangeWeapon or reload the scene, and then compare the held object with the saved data. Tests
 * that need other weapon settings rewrite the asset with Arsenal before Play, so that the game
 * starts with them.
 */
namespace Quillmar.Kit.Tests;

public class WeaponChangeTests : WeaponTest
{
    /// <summary>
    /// Looks up the held object at each use, so after a change it is the new weapon; a test that
    /// needs the old one has to keep it in a local first.
    /// </summary>
    Transform Held => User.instantiatedWeapon!.Transform;
    /// <summary>
    /// The gun and the wand have this child, but the sword's template has none, so use it only
    /// while one of those two is held.
    /// </summary>
    Transform Muzzle => Held.Find("ProjectileInstantiator")!;

    [Fact]
    public void The_change_input_goes_round_the_owned_weapons()
    {
        Play($$""" "enableToChangeWeaponWithInput": true, "inputToChangeWeapon": {{Inputs.Use}} """);
        // The gun is in hand at the start, so the first press gives the sword. The second wraps
        // round to the gun, as the wand is not owned and is passed over.
        foreach (var (weapon, name) in new[] { (Sword, "Sword"), (Gun, "Gun") })
        {
            var previous = Held;
            stage.Hold("e");
            Assert.Equal((weapon, name, false), (SavedWeapon, Held.Name, previous.Exists()));
            // Category 1 is "Melee" in the asset, and of the two weapons here only the sword is in
            // it.
            Assert.Equal(weapon == Sword, PlayerStates.IsThePlayerUsingAWeaponOfACategory(1));
        }
    }

    [Theory]
    [InlineData(Sword)]
    [InlineData(None)]
    public void A_change_is_a_pulse_of_one_frame_with_or_without_a_weapon(int weapon)
    {
        Play();
        // The watcher has to be there before the change, or it could miss the one frame in which
        // the state is on.
        var watcher = new GameObject("Watcher").AddComponent(
            new PulseWatcher(() => Is(PlayerState.PlayerChangesWeapon_TriggerValue)));
        User.ChangeWeapon(weapon, false);
        stage.Step(5);
        Assert.Equal(1, watcher.Frames);
    }

    [Fact]
    public void A_weapon_taken_facing_up_keeps_the_side_of_the_last_one()
    {
        Play(""" "changeDirectionHorizontally": true """);
        Face(PlayerState.PlayerDirectionIsLeft, side: -1);
        Face(PlayerState.PlayerDirectionIsUp, side: -1);
        User.ChangeWeapon(Wand, false);
        // The wand is a new object and facing up names no side, so the -1 has to come from what
        // the user remembers of the gun.
        Face(PlayerState.PlayerDirectionIsUp, side: -1);
        Face(PlayerState.PlayerDirectionIsRight, side: 1);

        void Face(string direction, float side)
        {
            PlayerStates.SetPlayerDirectionState(direction);
            stage.Step();
            Assert.Equal(side, Held.LocalScale.X);
            Assert.Equal(side, Muzzle.Right.X, 0.001f);
        }
    }

    [Theory]
    [InlineData("Weapon", 30, 30)]
    [InlineData("ProjectileInstantiatorOfWeapon", 0, 30)]
    [InlineData("DoNotCopy", 0, 0)]
    public void The_hands_rotation_goes_to_the_weapon_or_its_muzzle(string mode, float weapon, float muzzle)
    {
        // The muzzle is a child of the weapon, so turning the weapon by 30 turns both, while
        // turning the muzzle leaves the weapon at 0.
        Play($$""" "copyRotationOfWeaponPositionFor": "{{mode}}" """);
        stage["Hand"].Transform.EulerAngles = new(0, 0, 30);
        stage.Step();
        Assert.Equal(weapon, Held.EulerAngles.Z, 0.01f);
        Assert.Equal(muzzle, Muzzle.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_new_weapon_takes_the_characters_scale_and_is_hidden_while_its_user_is_off()
    {
        Play(""" "instantiateWeaponWithNegativeScale": true """);
        // These are set before the change because the new weapon takes its scale as it is made:
        // (1, 1, 1) times (2, 3, 1), with Y negated by the field given to Play.
        var player = stage.Get<QLM_Player>();
        (player.multiplyCharacterScale, player.multiplyCharacterScaleBy, User.Enabled) = (true, new(2, 3, 1), false);
        User.ChangeWeapon(Wand, false);
        Assert.Equal((new Vector3(2, -3, 1), false), (Held.LocalScale, Held.GameObject.IsActive));
        Assert.False(Is(PlayerState.PlayerChangesWeapon_TriggerValue));
    }

    [Theory]
    [InlineData(0, "Player", 10, 1)]
    [InlineData(1, "Mount", 10, 4)]
    [InlineData(2, "Player", 1, 1)]
    [InlineData(1, "Enemy", 1, 1)]
    public void Ammunition_is_refilled_at_the_start_of_a_level_as_the_asset_says(int saving, string user, int gun, int wand)
    {
        Arsenal(asset: $$""" "howToSaveProjectiles": {{saving}} """);
        Play(tag: user);
        // One shot left differs from both defaults, 10 for the gun and 4 for the wand, so a refill
        // shows in either count.
        PlayerData.Weapons.SetProjectilesToWeapon(Gun, 1);
        PlayerData.Weapons.SetProjectilesToWeapon(Wand, 1);
        Scene.Load(Stage.SceneName);
        stage.Step(3);
        Assert.Equal((gun, wand), (Ammunition, PlayerData.Weapons.GetProjectilesOfWeapon(Wand)));
    }

    [Fact]
    public void An_enemy_without_a_weapon_of_its_own_takes_that_of_the_selected_character()
    {
        Arsenal(asset: """
            "howToAssignTheWeapons": 0, "defaultWeaponForEachCharacter": [{ "startWithWeaponTheFirstTime": true, "weaponToStart": 2 }]
            """);
        Play(tag: "Enemy");
        Assert.Equal("Wand", Held.Name);
    }

    [Fact]
    public void A_saved_weapon_that_no_longer_exists_spends_no_ammunition_of_another()
    {
        Play(""" "howToActivateTheShot_ForPlayerAndMount": "ConstantShooting" """);
        PlayerData.Weapons.SetTheWeaponInUse(9, 0);
        Scene.Load(Stage.SceneName);
        stage.Step(3);
        // Read only after the reload, since constant shooting may already have spent some of the
        // gun's ammunition before it.
        int ammunition = Ammunition;
        Assert.Equal([$"UseWeapon: \"weaponID\" is 9, but {Weapons}; the weapon in hand stays."], stage.Step(30).TakeLog(LogLevel.Warning));
        Assert.Equal(ammunition, Ammunition);
    }

    [Fact]
    public void A_weapon_that_is_missing_or_has_no_object_is_reported_and_the_game_goes_on()
    {
        Play(""" "howToActivateTheShot_ForPlayerAndMount": "ConstantShooting" """);
        User.ChangeWeapon(9, false);
        // An id below None changes nothing and adds no warning: the log holds only the one about
        // 9.
        User.ChangeWeapon(-2, false);
        Assert.Equal([$"UseWeapon: \"weaponID\" is 9, but {Weapons}; the weapon in hand stays."], stage.TakeLog(LogLevel.Warning));
        Assert.Equal(Gun, SavedWeapon);

        User.ChangeWeapon(3, false);
        // With ammunition for weapon 3, an empty magazine cannot be the reason that nothing is in
        // flight.
        PlayerData.Weapons.SetProjectilesToWeapon(3, 5);
        Assert.Equal(
            ["ERROR!: The QLM_UseWeapon component is trying to instantiate a Weapon (Rumour) "
                + "which does not have the gameobject of the weapon."],
            stage.Step(10).TakeErrors());
        Assert.Empty(InFlight);
    }
}
