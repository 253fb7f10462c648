/*
 * Checks how the manager starts, times and ends each kind of power-up, and that it restores what
 * it changed: jump settings, converted traps and marker objects. Each test starts a power-up,
 * steps part or all of its 100 frames and compares states, counts and static flags. A margin of 2
 * frames past Duration lets the ending take effect before the last assertions.
 */
namespace Quillmar.Kit.Tests;

public class PowerUpsManagerTests : PowerUpTest
{
    const string Traps = """
        { "name": "Trap", "tag": "Trap", "position": [9, 0, 0] }, { "name": "Trap", "tag": "Trap", "position": [12, 0, 0] },
        { "name": "Late", "tag": "Trap", "active": false }
        """;

    [Theory]
    [InlineData(PowerUpsEnum.PowerToFly, "UsingPowerToFly", "PowerUpToFly", "_PowerUpToFly", "PowerUpToFly", "PowerUpToFly")]
    [InlineData(PowerUpsEnum.ObjectsMagnet, "UsingObjectMagnetPowerUp", "PowerUpObjectMagnet", "ObjectMagnet")]
    [InlineData(PowerUpsEnum.ScoreDuplicator, "UsingScoreDuplicatorPowerUp", "PowerUpscoreDuplicator", "ScoreDuplicator", null, "ScoreDuplicator")]
    [InlineData(PowerUpsEnum.ProtectorShield, "UsingProtectorShieldPowerUp", "PowerUpProtectorShield", "ProtectorShield")]
    [InlineData(PowerUpsEnum.TrapsConverter, "UsingTrapsConverterPowerUp", "PowerUpTrapsConverter", "TrapsConverter")]
    [InlineData(PowerUpsEnum.KillerShield, "UsingKillerShieldPowerUp", "PowerUpKillerShield", "KillerShield")]
    [InlineData(PowerUpsEnum.Jetpack, "UsingJetpackPowerUp", "PowerUpJetpack", "Jetpack")]
    public void Each_kind_spends_a_use_and_shows_its_own_countdown(
        PowerUpsEnum kind, string state, string countdown, string image, string? active = null, string? marker = null)
    {
        // Field names are put together from the row. For the magnet, image "ObjectMagnet" gives
        // "objectForObjectMagnetPowerUp", while kinds whose fields break this pattern pass active
        // or marker themselves. The empty tag list keeps the converter's row from replacing
        // untagged objects.
        Play($"""
            "tagOfObjectsToConvert": [], "showCountdownOf{countdown}": true, "imageCountdown{image}": "@dial",
            "enableObjectWhile{active ?? $"{image}PowerUp"}IsActivated": true, "objectFor{marker ?? $"{image}PowerUp"}": "@glow"
            """, """
            { "name": "Dial", "id": "dial", "active": false, "components": [{ "type": "Image" }] },
            { "name": "Glow", "id": "glow", "active": false }
            """);
        // Here the remaining uses are checked and one is spent, so 3 become 2.
        Manager.PowerUpAction(kind, true, true, true, -1);
        stage.Step(Duration / 4);
        // A quarter of the time is gone, which leaves 1 - 25 / 100 = 0.75 of the dial.
        Assert.Equal(0.75f, stage.Get<Image>().fillAmount, 0.001f);
        Assert.Equal((true, true, 2), (Is(state), stage["Glow"].IsActive, Uses(kind)));
        Assert.Equal(kind == PowerUpsEnum.PowerToFly, QLM_PlayerPowerUpsManager.startTimerToDisablePowerUpToFly);
        Assert.Equal(kind == PowerUpsEnum.ScoreDuplicator, QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated);

        // 75 of the 100 frames are left, and one more is allowed for rounding of the timer.
        Assert.InRange(stage.StepUntil(() => !Is(state)), 75, 76);
        Assert.Equal((1, true, false), (stage.Get<Image>().fillAmount, stage["Dial"].IsActive, stage["Glow"].IsActive));
        Assert.False(QLM_PlayerPowerUpsManager.ScoreDuplicatorActivated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_uses_left_it_starts_only_unchecked_and_the_count_stays_at_zero(bool check)
    {
        Play();
        PlayerData.PowerUps.AddNumberOfUses(PowerUpsEnum.ObjectsMagnet, -3);
        // With the count at 0, the unchecked start also asks to take one away, and the count must
        // stop at 0 instead of reaching -1.
        Manager.ObjectMagnet(true, true, check, -1);
        Assert.Equal((!check, 0), (QLM_PlayerPowerUpsManager.objectMangetActivated, Uses(PowerUpsEnum.ObjectsMagnet)));
    }

    [Fact]
    public void Flying_changes_the_jump_until_it_ends()
    {
        Play();
        var jump = stage.Get<QLM_PlayerJump>();
        Start(PowerUpsEnum.PowerToFly);
        stage.Hold("space");
        // While flying, the jump gives a speed of 5 in place of the usual force of 7, which must
        // be back at the end.
        Assert.Equal(5, stage.Get<RigidBody>().Velocity.Y);
        stage.Step(Duration);
        Assert.Equal((QLM_PlayerJump.JumpType.SingleJump, 7), (jump.jumpType, jump.jumpForce));
    }

    [Fact]
    public void A_second_jetpack_or_shield_only_restarts_the_timer()
    {
        Play(""" "disableJumpWithJetpack": true """);
        var jump = stage.Get<QLM_PlayerJump>();
        // The second start comes after 90 frames and another 90 follow. The first timer would have
        // ended at 100, so the effects survive to 180 only if it was restarted.
        for (int i = 0; i < 2; i++)
        {
            Start(PowerUpsEnum.Jetpack);
            Start(PowerUpsEnum.KillerShield);
            stage.Step(Duration - 10);
            Assert.Equal((1, 1, 0), (Scene.FindAll<QLM_JetpackPowerUp>().Count, Count("Gift"), jump.jumpForce));
        }
        Assert.Equal(new(0, 2, 0), stage["Hero/KillerShieldPosition/Gift"].Transform.Position);
        // This makes 102 frames since the second start. The jump force must return to 7 although
        // it was already 0 at that start, so the value to restore has to come from the first one.
        stage.Step(12);
        Assert.Equal((0, 0, 7), (Scene.FindAll<QLM_JetpackPowerUp>().Count, Count("Gift"), jump.jumpForce));
    }

    [Theory]
    [InlineData("true", 1, 0)]
    [InlineData("false", 0, 3)]
    public void Converted_traps_come_back_by_pairs_or_stay_converted(string undo, int traps, int gifts)
    {
        Play($$""" "tagOfObjectsToConvert": ["Trap"], "undoTheConvertedObjectsWhenCountdownEnds": {{undo}} """, Traps);
        Start(PowerUpsEnum.TrapsConverter);
        // No frame has passed since the start: conversion happens within the call, and each gift
        // takes the place of its trap.
        Assert.Equal((0, 2, 9), (Count("Trap"), Count("Gift"), stage["Gift"].Transform.Position.X));

        // Now one gift has lost its trap, and a new trap appears before the restart. With undo,
        // the surviving trap and "Late" return and all three gifts go; without it, three gifts
        // stay.
        stage["Trap"].Destroy();
        stage["Late"].SetActive(true);
        stage.Step();
        Start(PowerUpsEnum.TrapsConverter);
        stage.Step(Duration + 2);
        Assert.Equal((traps, traps, gifts), (Count("Trap"), Count("Late"), Count("Gift")));
    }

    [Fact]
    public void Converting_everything_untagged_spares_the_manager_so_that_it_ends()
    {
        Play(others: """{ "name": "Rock" }""");
        // No tags are given, so untagged objects are converted. The manager is untagged too and
        // would stop its own timer if it were replaced.
        Start(PowerUpsEnum.TrapsConverter);
        Assert.Equal(0, Count("Rock"));
        stage.Step(Duration + 2);
        Assert.Equal((1, 0), (Count("Rock"), Count("Gift")));
    }

    [Fact]
    public void Without_a_player_every_kind_still_runs_its_course()
    {
        stage.Play("""{ "components": [{ "type": "PlayerPowerUpsManager" }] }""");
        // The appended 7 has to pass without an exception, like the kinds before it.
        foreach (var kind in Enum.GetValues<PowerUpsEnum>().Append((PowerUpsEnum)7)) Start(kind);
        Assert.True(Is(PlayerState.UsingKillerShieldPowerUp));
        stage.Step(Duration + 2);
        Assert.False(Is(PlayerState.UsingKillerShieldPowerUp));
        // The exact list also proves that no other kind warns about the missing player.
        Assert.Equal(
            ["The player should have the QLM_PlayerJump component to use the PowerUp To Fly."],
            stage.TakeLog(LogLevel.Warning));
        Assert.StartsWith("The GameObject with name KillerShieldPosition does not exist", Assert.Single(stage.TakeErrors()));
    }
}
