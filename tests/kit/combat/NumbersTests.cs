/*
 * Feeds out-of-range numbers to the projectile pool and to the drawn view, and checks that each is
 * replaced by the nearest bound, with one warning, while the feature goes on working. Both tests
 * run 300 steps, so a warning repeated per frame would show up. The expected warnings are compared
 * as whole texts, so rewording one in the game means changing it here.
 */
namespace Quillmar.Kit.Tests;

/// <summary>Pools and views far beyond what a machine can build: each is told of once and held in bounds.</summary>
public class CombatNumbersTests : WeaponTest
{
    const string Constantly = """ "howToActivateTheShot_ForPlayerAndMount": "ConstantShooting" """;

    /// <summary>
    /// Includes inactive objects, because projectiles waiting in the pool are switched off.
    /// </summary>
    static int Projectiles => Scene.FindAll<QLM_Projectile>(Search.IncludeInactive).Count;

    /// <summary>
    /// The lower bound depends on how a lack of projectiles is solved: by default the pool needs at
    /// least 1, but with mode 1 it may start empty, so 0 passes there without a warning.
    /// </summary>
    [Theory]
    [InlineData(""" "initialProjectilesInPool": 100000000 """, 1000,
        "Data/WeaponFactory: \"weaponsData[0].initialProjectilesInPool\" is 100000000, but it must be from 1 to 1000 "
        + "(more would take too long to make and fill memory); 1000 is used instead.")]
    [InlineData(""" "initialProjectilesInPool": 0 """, 1,
        "Data/WeaponFactory: \"weaponsData[0].initialProjectilesInPool\" is 0, but it must be from 1 to 1000 "
        + "(more would take too long to make and fill memory); 1 is used instead.")]
    [InlineData(""" "initialProjectilesInPool": -7, "howToSolveTheLackOfProjectilesInThePool": 1 """, 0,
        "Data/WeaponFactory: \"weaponsData[0].initialProjectilesInPool\" is -7, but it must be from 0 to 1000 "
        + "(more would take too long to make and fill memory); 0 is used instead.")]
    [InlineData(""" "initialProjectilesInPool": 0, "howToSolveTheLackOfProjectilesInThePool": 1 """, 0, null)]
    public void A_pool_is_made_of_as_many_projectiles_as_a_machine_can_hold_and_the_gun_goes_on_shooting(
        string gun, int copies, string? warning)
    {
        Arsenal(gun);
        Play(Constantly);
        // Counted before the first step, while the number is still that of the initial pool.
        Assert.Equal(copies, Projectiles);

        stage.Step(300);
        // The ammunition being used up proves that shots were fired, even from a pool that began
        // with 0.
        Assert.Equal(0, Ammunition);
        Assert.Equal(warning is null ? [] : [warning], stage.TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// Corners are the segments plus 2: the eye itself and one ray more than there are segments. A
    /// view of 360 at resolution 1 gives 362, and at 10 it gives 3602. Resolution 0 still leaves
    /// one segment, hence 3.
    /// </summary>
    [Theory]
    [InlineData(""" "viewAngle": 1e9 """, 362,
        "TargetDetector: \"viewAngle\" is 1E+09, but it must be from 0 to 360 (a view cannot open wider than a whole turn); "
        + "360 is used instead.")]
    [InlineData(""" "meshResolution": 1e9 """, 3602,
        "TargetDetector: \"meshResolution\" is 1E+09, but it must be from 0 to 10 "
        + "(each ray is a cast through the physics world in every frame); 10 is used instead.")]
    [InlineData(""" "meshResolution": -1 """, 3,
        "TargetDetector: \"meshResolution\" is -1, but it must be from 0 to 10 "
        + "(each ray is a cast through the physics world in every frame); 0 is used instead.")]
    public void A_drawn_view_casts_no_more_rays_than_a_whole_turn_needs_and_still_sees(string view, int corners, string warning)
    {
        stage.Play($$"""
            { "id": "eye", "components": [{ "type": "MeshRenderer" },
              { "type": "TargetDetector", "targetMask": ["Player"], "drawMesh": true, "viewMeshFilter": "@eye", {{view}} }] },
            { "name": "Prey", "layer": "Player", "position": [3, 0, 0], "components": [{ "type": "BoxCollider2D" }] }
            """).Step(300);

        var detector = stage.Get<QLM_TargetDetector>();
        Assert.Equal(corners, detector.viewMeshFilter!.mesh!.Vertices.Length);
        Assert.Equal("Prey", detector.closestTarget?.Name);
        Assert.Equal([warning], stage.TakeLog(LogLevel.Warning));
    }
}
