/*
 * Plays one projectile in a small scene and checks how it flies, homes, hits and ends. Play builds
 * the scene as JSON text and stores the projectile's object in shot, so it has to run before a
 * test touches that field. The tests then advance the stage by frames and read the shot's body,
 * its state and the number of blasts. Foe supplies targets on the layer that the shot's detector
 * searches.
 */
namespace Quillmar.Kit.Tests;

public class ProjectileTests : KitTest
{
    GameObject shot = null!;

    static int Blasts => Scene.Objects().Count(found => found.Name == "Blast");

    [Theory]
    [InlineData("2D", "Right", 0, 5, 0)]
    [InlineData("2D", "Left", 0, -5, 0)]
    [InlineData("2D", "Up", -5, 0, 0)]
    [InlineData("3D", "Down", 5, 0, 0)]
    [InlineData("3D", "Forward", 0, 0, 5)]
    [InlineData("3D", "Backward", 0, 0, -5)]
    public void It_flies_along_its_own_axis_whatever_pushes_it(string dimension, string axis, float x, float y, float z)
    {
        Play($$""" "projectileDirection": "{{axis}}" """, dimension: dimension);
        // A quarter turn about Z tells the shot's own axes from the world's: its right becomes
        // world up, so "Right" at the default speed of 5 gives (0, 5, 0), while "Forward" is
        // unchanged.
        shot.Transform.EulerAngles = new(0, 0, 90);
        var body = shot.Body!;
        body.Velocity = body.AngularVelocity = new(3);
        stage.Step();
        Assert.True(Vector3.Distance(new(x, y, z), body.Velocity) < 0.001f);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Theory]
    [InlineData("Disable", true, false)]
    [InlineData("Destroy", false, false)]
    [InlineData("None", true, true)]
    public void It_ends_at_exactly_its_range(string ending, bool exists, bool flies)
    {
        Play($$""" "speed": 0, "disableOrDestroyWithMaxDistance": "{{ending}}" """);
        // Z is far beyond the range, yet the 2D shot must fly on: only the 39.9 along X counts
        // against the default range of 40.
        shot.Transform.Position = new(39.9f, 0, 100);
        stage.Step();
        Assert.True(shot.IsActive);
        shot.Transform.Position = new(40, 0, 0);
        stage.Step();
        Assert.Equal((exists, flies), (shot.Exists(), shot.IsActive));
    }

    [Theory]
    [InlineData("Disable", true, 1)]
    [InlineData("Destroy", false, 1)]
    [InlineData("None", true, 2)]
    public void A_hit_leaves_an_effect_and_ends_the_flight_after_its_delay(string ending, bool exists, int hits)
    {
        // The foe at 5 shows whether the flight ended. At speed 5 the shot covers just 0.5 units
        // in the 0.1 second delay, so only "None" reaches it and leaves a second blast.
        Play($$""" "disableOrDestroyWhenItCollides": "{{ending}}", "delayToDestroy": 0.1 """, $"{Foe(2, 0)}, {Foe(5, 0)}");
        stage.StepUntil(() => Blasts == 1);
        stage.Step(3);
        Assert.True(shot.IsActive);
        stage.Step(60);
        Assert.Equal((exists, hits), (shot.Exists(), Blasts));
    }

    [Fact]
    public void A_hit_does_not_end_the_next_flight_of_a_reused_projectile()
    {
        Play(""" "delayToDestroy": 0.2 """, Foe(3, 0));
        stage.StepUntil(() => Blasts == 1);
        shot.SetActive(false);
        shot.SetActive(true);
        Assert.Equal(Vector3.Zero, shot.Transform.Position);
        // These frames have to outlast the 0.2 second delay, or a countdown left from the first
        // flight would go unseen, yet be too few to reach the foe again.
        stage.Step(15);
        Assert.True(shot.IsActive);
    }

    [Theory]
    [InlineData("2D", 20, 6)]
    [InlineData("2D", 20, -6)]
    [InlineData("3D", 0.4f, 6)]
    public void A_homing_shot_turns_to_its_target_and_looks_for_another_when_that_is_gone(string dimension, float turning, float y)
    {
        // Invariant formatting keeps the point in 0.4; a culture that writes a comma would break
        // the JSON.
        Play(FormattableString.Invariant($$"""
            "followTarget": true, "targetDetector": "@shot", "rotatingSpeed": {{turning}}, "disableOrDestroyWhenItCollides": "None"
            """), $"{Foe(3, y, dimension)}, {Foe(12, 0, dimension)}", dimension);
        stage.StepUntil(() => Blasts == 1, limit: 120);
        Assert.False(stage.Get<QLM_TargetDetector>().Enabled);
        stage["Foe"].Destroy();
        stage.StepUntil(() => Blasts == 2, limit: 200);
        Assert.InRange(shot.Transform.Position.X, 11, 13);
    }

    [Theory]
    [InlineData("WhenItIsInstantiated", 5)]
    [InlineData("WhenItCollidesWithSpecificTags", 6.4f)]
    public void A_grenade_is_thrown_once_and_explodes_once_at_the_end_of_its_fuse(string fuse, float x)
    {
        // At speed 5, a 1 second fuse lit at the throw ends at 5. Lit by the first foe, it starts
        // where the shot's edge meets the box, 2 - 0.5 - 0.1 = 1.4, and ends at 6.4; the second
        // foe must not restart it.
        Play($$""" "projectileType": "Grenade", "activationMode": "{{fuse}}", "countdownToActivateGrenade": 1, "maxDistance": 1 """,
            $"{Foe(2, 0)}, {Foe(4, 0)}");
        // This drift lasts only if the grenade's velocity is not set again in flight; over the
        // fuse it adds up to about -0.1 in Y.
        shot.Body!.Velocity += new Vector3(0, -0.1f, 0);
        stage.Step(120);
        Assert.Equal((1, false), (Blasts, shot.Exists()));
        Assert.Equal(x, stage["Blast"].Transform.Position.X, 0.25f);
        Assert.True(stage["Blast"].Transform.Position.Y < -0.05f);
    }

    static string Foe(float x, float y, string dimension = "2D") => $$"""
        { "name": "Foe", "tag": "Enemy", "layer": "Enemy", "position": [{{x}}, {{y}}, 0], "components": [{ "type": "BoxCollider{{dimension}}" }] }
        """;

    void Play(string fields, string others = "", string dimension = "2D")
    {
        stage.With("Templates/Blast", """{ "name": "Blast" }""").Play($$"""
            { "name": "Shot", "id": "shot", "components": [
              { "type": "RigidBody{{dimension}}", "gravityScale": 0 },
              { "type": "{{(dimension == "2D" ? "CircleCollider2D" : "SphereCollider3D")}}", "radius": 0.1, "isTrigger": true },
              { "type": "TargetDetector", "targetMask": ["Enemy"], "use3DPhysics": {{(dimension == "3D" ? "true" : "false")}} },
              { "type": "Projectile", "collisionEffectOrExplosion": "Templates/Blast", {{fields}} } ] },
            {{others}}
            """);
        shot = stage["Shot"];
    }
}
