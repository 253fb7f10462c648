/*
 * Checks when a weapon attacks, what it spends, how projectile pools behave and what an attack
 * does to its user. Tests that change the gun call Arsenal before Play, which creates the user
 * with its weapon; they then drive input or constant shooting and step frames. Projectiles are
 * judged by those in flight and the ammunition left, sword attacks by the blade's collider, the
 * user's body constraints and the attack states. A shot flies for about 40 frames, so shorter
 * tests can count all that were fired.
 */
namespace Quillmar.Kit.Tests;

public class AttackTests : WeaponTest
{
    /// <summary>
    /// Sets the field for players and mounts as well as the one for enemies, so the same text works
    /// for each kind of user.
    /// </summary>
    const string Constantly = """ "howToActivateTheShot_ForPlayerAndMount": "ConstantShooting", "howToActivateTheShot_ForEnemy": 1 """;

    Collider Blade => stage.Get<Collider>("Sword");
    RigidBody Body => stage.Get<RigidBody>("User");

    [Theory]
    [InlineData(false, BodyConstraints.Rotation)]
    [InlineData(true, BodyConstraints.Position | BodyConstraints.Rotation)]
    public void The_end_of_an_attacks_standstill_leaves_the_freeze_of_death_alone(bool dies, BodyConstraints after)
    {
        Play($$"""{{SwordInHand}}, "howToActivateTheShot_ForEnemy": "ConstantShooting" """, tag: "Enemy");
        // The delay keeps the dead enemy in the scene, so that its body can still be read after 40
        // frames.
        var health = User.GameObject.AddComponent(new EnemyHealthManager { delayToDestroyWhenItDies = 5 });
        // The attack under way is meant to be the only one: without a target no other begins and
        // freezes the body again.
        User.howToActivateTheShot_ForEnemy = QLM_UseWeapon.HowToActivateTheShot_ForEnemy.AutomaticShootingWithTargetDetection;
        if (dies) health.CurrentHealth = 0;
        stage.Step(40);
        Assert.Equal(after, User.GameObject.Body!.Constraints);
    }

    [Theory]
    [InlineData("PressingTheInput", 1, 1)]
    [InlineData("ReleasingTheInput", 0, 1)]
    [InlineData("WhileHoldingDown", 3, 3)]
    public void The_weapons_input_fires_at_once_and_then_after_each_delay(string action, int whileHeld, int inAll)
    {
        // Three shots in 25 held frames fit a delay of about 10 frames, with the first fired at
        // once. On release only "ReleasingTheInput" adds one, and each shot is taken from a stock
        // of 10.
        Arsenal($$""" "inputAction": "{{action}}" """);
        Play();
        stage.Input.Press("x");
        stage.Step(25);
        Assert.Equal(whileHeld, InFlight.Count);
        stage.Input.Release("x");
        stage.Step(3);
        Assert.Equal((inAll, 10 - inAll), (InFlight.Count, Ammunition));
    }

    [Theory]
    [InlineData("Player", 0, false)]
    [InlineData("Mount", 0, false)]
    [InlineData("Enemy", 10, true)]
    public void Only_the_player_and_its_mount_run_out_of_ammunition(string user, int left, bool goesOn)
    {
        Play(Constantly, user);
        Assert.Equal(user != "Mount", User.Enabled);
        // A mount's weapon starts out disabled, so it has to be switched on here before it can
        // fire.
        User.Enabled = true;
        // Ten shots about 10 frames apart and a flight of 40 frames fit well within 200, so an
        // empty sky means that firing has stopped.
        stage.Step(200);
        Assert.Equal((left, goesOn), (Ammunition, InFlight.Count > 0));
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Enemy")]
    public void Automatic_shooting_waits_for_a_target(string user)
    {
        Play(""" "howToActivateTheShot_ForPlayerAndMount": 1, "targetDetector": "@eye" """, user, """
            { "name": "Eye", "id": "eye", "components": [{ "type": "TargetDetector", "targetMask": ["Water"] }] },
            { "name": "Prey", "layer": "Water", "active": false, "position": [9, 0, 0], "components": [{ "type": "BoxCollider2D" }] }
            """);
        stage.Step(20);
        Assert.Empty(InFlight);
        stage["Prey"].SetActive(true);
        // The limit leaves room for the detector, which searches only every so many frames, and
        // for the weapon's own delay.
        stage.StepUntil(() => InFlight.Count > 0, limit: 30);
    }

    [Theory]
    [InlineData("Enemy", "")]
    [InlineData("Player", """ "enablePlayerStatesExceptions": true, "playerStatesExceptions": [{ "playerState": 0 }] """)]
    public void No_attack_starts_while_an_exception_is_met(string user, string exceptions)
    {
        Play($"{Constantly}, {exceptions}", user);
        // The first shot has already left during Play, so the state set here may only prevent
        // later ones. Thirty frames are too few for that first shot to disappear.
        if (user == "Enemy") EnemyStates.SetBoolState(stage.Get<QLM_Enemy>(), EnemyState.EnemyDies, true);
        else PlayerStates.SetBoolState(QLM_PlayerAndEnemyStates.instance.PlayerStates[0], true);
        stage.Step(30);
        Assert.Single(InFlight);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Enemy")]
    public void The_attack_states_are_pulses_of_one_frame(string user)
    {
        Play($"{SwordInHand}, {Constantly}", user);
        var enemy = User.enemyStates;
        // The condition after && belongs to the enemy branch alone, where both the category state
        // and the trigger must be up.
        var watcher = new GameObject("Watcher").AddComponent(new PulseWatcher(() => enemy is null
            ? PlayerStates.GetAttackCategoryStateValue(1)
            : EnemyStates.GetAttackCategoryStateValue(enemy, 1)
                && EnemyStates.GetBoolState(enemy, EnemyState.EnemyAttacksWithAnyWeapon_TriggerValue)));
        stage.Step(35);
        // Two attacks begin in this time, so two frames are counted; a state that stayed up during
        // the swing would count far more.
        Assert.Equal(2, watcher.Frames);
    }

    [Theory]
    [InlineData(""" "howToSolveTheLackOfProjectilesInThePool": 0 """, 2, 7)]
    [InlineData(""" "howToSolveTheLackOfProjectilesInThePool": 1 """, 3, 7)]
    [InlineData(""" "howToSolveTheLackOfProjectilesInThePool": 2 """, 2, 8)]
    [InlineData(""" "howToSolveTheLackOfProjectilesInThePool": 2, "useProjectilePool": false """, 3, 7)]
    public void An_empty_pool_reuses_grows_or_waits_without_spending(string policy, int flying, int left)
    {
        // Three shots fall due in 25 frames, but the pool holds two. Reusing one spends 3 and
        // leaves 2 in the air, growing gives 3 in the air, and waiting fires and spends only 2.
        // Without a pool the policy has no effect.
        Arsenal($$""" "initialProjectilesInPool": 2, {{policy}} """);
        Play(Constantly);
        stage.Step(25);
        Assert.Equal((flying, left), (InFlight.Count, Ammunition));
    }

    [Fact]
    public void A_pooled_shot_leaves_from_the_muzzle_wherever_it_flew_before()
    {
        Arsenal(""" "initialProjectilesInPool": 1, "shootingEffectGameObject": "Templates/Flash" """);
        Play();
        // The pool holds a single projectile, so the second shot is the first one again and must
        // forget where it flew.
        foreach (float x in new[] { 0f, 50 })
        {
            User.Transform.Position = new(x, 0, 0);
            stage.Step().Hold("x");
            // The muzzle is 1 ahead of the user, as the flash shows at the end, and the shot has
            // already moved 0.1 in its first frame.
            Assert.True(Vector3.Distance(new(x + 1.1f, 1, 0), Assert.Single(InFlight).Transform.Position) < 0.001f);
            Assert.InRange(stage.StepUntil(() => InFlight.Count == 0), 39, 40);
        }
        Assert.Equal(new(51, 1, 0), stage["Gun/Flash"].Transform.Position);
    }

    [Fact]
    public void The_parts_of_a_pooled_volley_come_back_and_measure_their_own_flight()
    {
        // The projectile is a child of the pooled object, 2 above its root. After each flight it
        // must return to that place and be active again, or the second shot would be missing or
        // start elsewhere.
        stage.With("Templates/Bullet", """
            { "name": "Volley", "children": [{ "name": "Pellet", "position": [0, 2, 0], "components": [
              { "type": "RigidBody2D", "gravityScale": 0 }, { "type": "CircleCollider2D" }, { "type": "Projectile", "maxDistance": 4 }] }] }
            """);
        Arsenal(""" "initialProjectilesInPool": 1 """);
        Play();
        User.Transform.Position = new(50, 0, 0);
        for (int shot = 0; shot < 2; shot++)
        {
            stage.Step().Hold("x");
            Assert.True(Vector3.Distance(new(51.1f, 3, 0), Assert.Single(InFlight).Transform.Position) < 0.001f);
            // At 0.1 a frame, a distance of 4 takes 40 frames. Measured from the origin instead of
            // the muzzle near x = 51, the flight would end at once.
            Assert.InRange(stage.StepUntil(() => InFlight.Count == 0), 39, 40);
        }
    }

    [Fact]
    public void A_pool_goes_with_its_weapon_but_outlives_its_user()
    {
        Play(""" "delayToDestroyPool": 0.2 """);
        stage.Hold("x");
        User.ChangeWeapon(Gun, false);
        stage.Step(10);
        // The shot itself would fly on for about 30 frames, so it is gone because its pool was
        // removed with the weapon.
        Assert.Empty(InFlight);

        stage.Hold("x")["User"].Destroy();
        // The pool waits 0.2 seconds after its user is destroyed. That time runs out between this
        // check and the one ten frames later, while the gun is already gone here.
        stage.Step(5);
        Assert.Single(InFlight);
        Assert.Null(Scene.FindNamed("Gun", Search.IncludeInactive));
        stage.Step(10);
        Assert.Empty(Scene.FindAll<QLM_Projectile>(Search.IncludeInactive));
    }

    [Fact]
    public void A_blade_cuts_only_during_its_swing()
    {
        Play(SwordInHand, others: """
            { "name": "Foe", "tag": "Enemy", "position": [0, 1.8, 0], "components": [{ "type": "Enemy" }, { "type": "EnemyHealthManager" },
              { "type": "RigidBody2D", "isKinematic": true }, { "type": "BoxCollider2D" }] }
            """);
        stage.Step(5).Input.Press("x");
        // The blade stays harmless for the first frames of the attack, then cuts for 10.
        Assert.Equal(6, stage.StepUntil(() => Blade.Enabled));
        Assert.Equal(10, stage.StepUntil(() => !Blade.Enabled));
        Assert.Equal(9, stage.Get<QLM_EnemyHealthManager>().CurrentHealth);
    }

    [Theory]
    [InlineData("2D", false)]
    [InlineData("3D", false)]
    [InlineData("2D", true)]
    public void An_attack_holds_its_user_still_for_a_moment_but_a_rider_is_still_carried(string dimension, bool riding)
    {
        Play(SwordInHand, dimension: dimension);
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, riding);
        var before = Body.Constraints;
        stage.Hold("x");
        // Speed and position are both disturbed during the attack. On foot the user is put back at
        // the origin; a rider keeps the move to x = 1, as a mount would cause, but the upward
        // speed has no effect on either.
        Body.Velocity = Vector3.UnitY;
        User.Transform.Position = Vector3.UnitX;
        stage.Step(20);
        Assert.Equal(riding ? Vector3.UnitX : Vector3.Zero, User.Transform.Position);
        stage.Step(10);
        Assert.Equal(before, Body.Constraints);
    }

    [Theory]
    [InlineData("unarmed")]
    [InlineData("deactivated")]
    [InlineData("disabled")]
    public void An_attack_cut_short_leaves_nothing_behind(string how)
    {
        Play(SwordInHand);
        var before = Body.Constraints;
        stage.Input.Press("x");
        // Stopping here interrupts the attack in mid-swing, when the blade is on and the body is
        // frozen. The input is then released so that no new attack hides what was left behind.
        stage.StepUntil(() => Blade.Enabled);
        stage.Input.Release("x");

        if (how == "unarmed") User.ChangeWeapon(None, false);
        // For the other cases this and the next line set values that already hold, so each row
        // interrupts in just one way.
        User.GameObject.SetActive(how != "deactivated");
        User.Enabled = how != "disabled";
        // No frame is stepped before this check, so the clean-up has to happen within the
        // interrupting call itself.
        Assert.Equal((false, before), (Blade.Enabled, Body.Constraints));
        Assert.Equal(how == "unarmed", Blade.GameObject.IsActive);

        User.GameObject.SetActive(User.Enabled = true);
        if (how == "unarmed") User.ChangeWeapon(Sword, false);
        // A fresh attack must reach its cutting phase in the usual time, which shows that no
        // leftover state of the interrupted one blocks it.
        stage.Step().Hold("x").StepUntil(() => Blade.Enabled, limit: 10);
    }
}

/// <summary>Counts the frames in which something is so, as a component that reads states would see it.</summary>
[RunOrder(RunOrder.Late)]
sealed class PulseWatcher(Func<bool> isRaised) : Behaviour
{
    public int Frames { get; private set; }

    /// <summary>
    /// Asked once a frame, after components with an earlier run order. A state that stays up for
    /// five frames adds 5, a pulse of one frame adds 1.
    /// </summary>
    protected override void OnFrame() => Frames += isRaised() ? 1 : 0;
}
