/*
 * Plays the level Ramparts from west to east with a Pilot, checking weapons, power-ups, enemies
 * and scores on the way. The two long tests are built from shared steps, each starting where the
 * step before it left the hero, with the weapon and the held keys it left, so their order matters.
 * The steps read the game's static state through the small properties at the top, which give the
 * value of the moment; a step that needs an earlier value copies it first. The two short tests try
 * the beetle and the shield button alone.
 */
namespace Quillmar.Game.Tests;

public sealed class RampartsTests
{
    const int Coins = 0, Gems = 1, Points = 4;
    const int Sword = 0, Pistol = 1, Launcher = 2, Grenade = 3;
    /// <summary>
    /// Frames from the start of a jump to the second jump in the air, as JumpTo counts them.
    /// </summary>
    const int TopOfJump = 19;

    static float Health => PlayerData.PlayerHealth.GetHealth();

    static float TimeLeft => Scene.Find<QLM_GameCountdown>()!.GetRemainingTime();

    static int WeaponInHand => QLM_Player.playerWeapon!.weaponID;

    /// <summary>
    /// Adds up every kind of power-up, so a rise of one shows a pickup whatever its kind.
    /// </summary>
    static int StoredUses => Enum.GetValues<PowerUpsEnum>().Sum(PlayerData.PowerUps.GetTheNumberOfAvailableUses);

    static float Score(int id) => PlayerData.Scores.GetCurrentScore(id);

    /// <summary>
    /// Both bounds are exclusive. The result is a list made at once, so callers keep the same
    /// enemies after these have moved away or died.
    /// </summary>
    static List<QLM_EnemyHealthManager> EnemiesBetween(float west, float east) =>
    [
        .. Scene.FindAll<QLM_EnemyHealthManager>()
            .Where(enemy => enemy.Transform.Position.X > west && enemy.Transform.Position.X < east),
    ];

    [Fact]
    public void Ramparts_is_won_with_every_weapon_and_every_power_up()
    {
        using var pilot = new Pilot("Ramparts");
        pilot.Wait(20);
        FightToTheMoat(pilot);
        FlyOverTheMoat(pilot);
        RunThroughTraps(pilot);
        GatherCoins(pilot);
        ChargeTheGarrison(pilot);
        RideTheJetpack(pilot);
        Assert.Equal(3, PlayerData.SavePoints.GetSavedPointID());
        // Right is still held from the jetpack step, and that carries the hero to the goal.
        pilot.PerformWin();
    }

    [Fact]
    public void A_hero_whose_powers_have_run_out_is_not_stranded()
    {
        using var pilot = new Pilot("Ramparts");
        FightToTheMoat(pilot.Wait(20));
        // Waits out the wings short of the moat, so that the next run ends in a fall and a loss.
        pilot.RunTo(135.5f).Stop().Until(() => !pilot.Is(PlayerState.UsingPowerToFly));
        pilot.RunTo(138.6f).Stop().Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel)).Wait(100).Tap("return");
        pilot.Until(() => !pilot.Is(PlayerState.PlayerHasLostTheLevel)).Land();
        // The hero comes back at the save point near x = 128 with the grenades still in hand.
        Assert.Equal((128, Grenade), (MathF.Round(pilot.At.X), WeaponInHand));

        // Without wings the moat is crossed in four equal hops of 5, each followed by a run of 1:
        // 137 to 142, 143 to 148 and so on up to 160.
        pilot.RunTo(137).JumpTo(142).RunTo(143).JumpTo(148).RunTo(149).JumpTo(154).RunTo(155).JumpTo(160);
        RunThroughTraps(pilot);
        ChargeTheGarrison(pilot);
        pilot.RunTo(272).Stop().Until(() => !pilot.Is(PlayerState.UsingJetpackPowerUp));
        // The ledges lie on alternate sides, so the hero climbs by jumping right, back left and
        // right again, with a second jump in the air each time.
        foreach (float ledge in new[] { 276, 282.6f, 276.5f, 282.6f, 286 }) pilot.JumpTo(ledge, TopOfJump);
        pilot.Hold("right").PerformWin();
    }

    [Fact]
    public void A_beetle_turns_at_walls_hurts_from_the_side_and_is_squashed_from_above()
    {
        using var pilot = new Pilot("Ramparts");
        var beetle = pilot["Beetle"].Transform;
        float health = Health;
        // The hero waits at 15.5 after the beetle has passed 21 on its way east. It can only hurt
        // him there if it turns round and comes back.
        pilot.RunTo(9.5f).JumpTo(13).Until(() => beetle.Position.X > 21).RunTo(15.5f).Stop().Until(() => Health < health);
        Assert.Equal(health - 1, Health);

        pilot.Until(() => beetle.Position.X > 18.5f).Tap("space");
        // Steers in the air: right while the hero is more than 0.3 west of the beetle, otherwise
        // no key. With the beetle at 19 he lets go at 18.7. Points above zero mean that it was
        // squashed.
        pilot.Until(() => Score(Points) > 0, () => pilot.Hold(pilot.At.X < beetle.Position.X - 0.3f ? ["right"] : []), limit: 60);
        pilot.Hold().Wait(10);
        Assert.True(pilot.At.Y > -1, "The hero did not bounce.");
        Assert.Equal(health - 1, Health);
    }

    [Fact]
    public void A_button_spends_a_stored_use_and_shows_the_time_that_is_left()
    {
        const string Shield = "PowerUps/Buttons/Shield";
        using var pilot = new Pilot("Ramparts");
        var uses = pilot[$"{Shield}/Uses"].GetComponent<Text>()!;
        pilot.Wait(20);
        Assert.Equal("1", uses.text);

        pilot.Click(Shield).Wait(200);
        Assert.Equal(("0", true), (uses.text, pilot.Sees("Quill/Powers/Shield")));
        // After some 200 frames half of the time is gone, so the next 210 outlast the rest. The
        // tap of c then finds 0 uses and must not bring the shield back.
        Assert.Equal(0.5, pilot[$"{Shield}/Timer/Fill"].GetComponent<Image>()!.fillAmount, tolerance: 0.02);

        pilot.Wait(210).Tap("c").Wait(5);
        Assert.False(pilot.Sees("Quill/Powers/Shield") || pilot.Sees($"{Shield}/Timer"));
    }

    static void FightToTheMoat(Pilot pilot)
    {
        CutDownBeetleAndSlime(pilot);
        ShootBoarAndTurret(pilot);
        SendMissilesUp(pilot);
        BombTheYard(pilot);
    }

    static void CutDownBeetleAndSlime(Pilot pilot)
    {
        // Both are picked out before the hero moves, while each is within its range. Single fails
        // if a range holds none or more than one.
        var (beetle, slime) = (EnemiesBetween(14, 22).Single(), EnemiesBetween(24, 33).Single());
        pilot.Until(() => slime.Transform.Position.Y > -2, limit: 100).RunTo(9.5f).JumpTo(13);
        Assert.Equal(Sword, WeaponInHand);
        Duel(pilot.RunTo(14.6f), beetle);
        Duel(pilot.RunTo(19.8f).JumpTo(23).Until(() => slime.Transform.Position.X > 27).RunTo(24.6f), slime);
        Assert.Equal(20, Score(Points));
        pilot.RunTo(30.3f).JumpTo(34);
    }

    /// <summary>Walks up to an enemy on the right and strikes until it dies.</summary>
    static void Duel(Pilot pilot, QLM_EnemyHealthManager enemy)
    {
        // The distance is enemy minus hero, so it only makes sense with the enemy to the east. The
        // hero stops at less than 2.2, strikes once, waits 20 frames and closes in again if the
        // enemy has moved off.
        const float Reach = 2.2f;
        while (!enemy.enemyIsDead)
            pilot.Hold("right").Until(() => enemy.Transform.Position.X - pilot.At.X < Reach).Hold().Tap("x").Wait(20);
    }

    static void ShootBoarAndTurret(Pilot pilot)
    {
        var (boar, turret) = (EnemiesBetween(45, 58).Single(), EnemiesBetween(70, 72).Single());
        pilot.RunTo(40.5f).JumpTo(44).RunTo(45.6f).Stop().Until(() => boar.GetComponent<Animator>()!.State == "Charge");
        Assert.Equal(Pistol, WeaponInHand);
        pilot.Hold("x").Until(() => boar.currentHealth < boar.initialHealth);
        // Checked right after the first hit, while the bar stands at 0.8 and before another bullet
        // lowers it.
        Assert.Equal((true, 0.8f), (boar.healthUIParent!.IsActive, boar.healthFiller!.fillAmount));
        pilot.Until(() => boar.enemyIsDead).Hold().RunTo(55.8f).JumpTo(59);

        // Read after the fire key is released, so that the shots at the boar do not count against
        // the five bullets picked up next.
        int bullets = PlayerData.Weapons.GetProjectilesOfWeapon(Pistol);
        pilot.RunTo(63.5f).Stop();
        Assert.Equal(bullets + 5, PlayerData.Weapons.GetProjectilesOfWeapon(Pistol));
        float health = Health;
        // Lets the turret hit first, which proves that it can, and only then shoots back.
        pilot.Until(() => Health < health, limit: 200).Hold("x").Until(() => turret.enemyIsDead).Hold();

        // The clock runs down during the run, so more time at the end means that the pickup gave
        // more than the run took.
        float time = TimeLeft;
        pilot.RunTo(78);
        Assert.True(TimeLeft > time, "The clock gave no time.");
    }

    static void SendMissilesUp(Pilot pilot)
    {
        var fliers = EnemiesBetween(85, 101);
        var (bat, ghost) = (fliers.Single(enemy => enemy.Name == "Body"), fliers.Single(enemy => enemy.Name == "Ghost"));
        // Fires when the bat is less than 6.5 away, and below at less than 5.5 from the ghost. One
        // missile each has to do, within 90 frames.
        pilot.RunTo(84).Stop().Until(() => bat.Transform.Position.X < 90.5f);
        Assert.Equal(Launcher, WeaponInHand);
        pilot.Tap("x").Until(() => bat.enemyIsDead, limit: 90);
        pilot.RunTo(93).Stop().Until(() => ghost.Transform.Position.X < 98.5f).Tap("x").Until(() => ghost.enemyIsDead, limit: 90);
        pilot.RunTo(101.3f).JumpTo(105.5f);
    }

    static void BombTheYard(Pilot pilot)
    {
        var yard = EnemiesBetween(112, 118);
        pilot.RunTo(109.2f).Stop().Wait(10);
        Assert.Equal((Grenade, 3), (WeaponInHand, yard.Count));
        // Throws at most three grenades, and stops early once all are dead. The 90 frames let each
        // one go off before the next is judged necessary.
        for (int thrown = 0; thrown < 3 && !yard.All(enemy => enemy.enemyIsDead); thrown++) pilot.Tap("x").Wait(90);
        Assert.All(yard, enemy => Assert.True(enemy.enemyIsDead));

        int uses = StoredUses;
        pilot.RunTo(111.5f).JumpTo(119.5f, jumpAgainAfter: 24).RunTo(124);
        Assert.Equal(uses + 1, StoredUses);
    }

    static void FlyOverTheMoat(Pilot pilot)
    {
        pilot.RunTo(137);
        Assert.True(pilot.Sees("Quill/Powers/Wings"));
        while (pilot.At.X < 156) pilot.Tap("space").Wait(10).Until(() => pilot.At.Y < 3.2f);
        pilot.Land();
        Assert.Equal(1, Score(Gems));
    }

    static void RunThroughTraps(Pilot pilot)
    {
        float health = Health, coins = Score(Coins);
        pilot.RunTo(175);
        Assert.True(pilot.Sees("Quill/Powers/Shield"));
        pilot.RunTo(197);
        // Six coins more and no health lost, though the way leads through the traps.
        Assert.Equal((health, coins + 6), (Health, Score(Coins)));
    }

    static void GatherCoins(Pilot pilot)
    {
        float coins = Score(Coins);
        pilot.RunTo(220.5f);
        Assert.Equal(coins + 9, Score(Coins));
        pilot.RunTo(235);
        // Counted from the start of the step: with 10 coins before, there must be 19 at x = 220.5
        // and 31 at x = 235.
        Assert.Equal(coins + 9 + 2 * 6, Score(Coins));
    }

    static void ChargeTheGarrison(Pilot pilot)
    {
        var garrison = EnemiesBetween(244, 258);
        float health = Health;
        // No attack key is pressed here: the garrison has to fall to the charge itself.
        pilot.RunTo(239.5f).JumpTo(242.5f).RunTo(245).Land().RunTo(257).JumpTo(259);
        Assert.All(garrison, enemy => Assert.True(enemy.enemyIsDead, enemy.Name));
        Assert.True(Health >= health);
    }

    static void RideTheJetpack(Pilot pilot)
    {
        // Hold lets go of right, so the hero rises on the spot. RunTo then adds right while space
        // stays down, and the last Hold drops space and keeps right for the way to the goal.
        pilot.RunTo(279.2f).Hold("space").Until(() => pilot.At.Y > 11.5f, limit: 180);
        Assert.True(pilot.Sees("Quill/Powers/Jetpack/Flame"));
        pilot.RunTo(285).Hold("right");
    }
}
