/*
 * Checks the side-scrolling runner, the jump and the ladder controls by holding keys over counted
 * frames of 0.02 s and reading velocity, position and published player states. Runner and Jumper
 * produce the JSON of the controllers, which a test joins with a comma when both act on one hero,
 * and PlayOnGround adds the floor that jumping and crouching need. Press leaves its key down until
 * Release, so later steps of a test often run with earlier keys still held.
 */
namespace Quillmar.Kit.Tests;

public class SideScrollingTests : ControllerTest
{
    /// <summary>
    /// Fifty held frames are one second at speed 8, hence −8, and the five further frames would
    /// reveal any drift after the release. Facing left is a scale of −1 in X.
    /// </summary>
    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void It_runs_while_an_input_is_held_turns_and_stops_at_once(string dimension)
    {
        Play(dimension, Runner(""));
        Assert.False(Is(PlayerState.PlayerStartedToMove));
        stage.Hold("left", 50).Step(5);
        AssertNear(new(-8, 0, 0), Hero.Position);
        Assert.Equal(("Left", -1f, true), (Direction, Hero.LocalScale.X, Is(PlayerState.PlayerStartedToMove)));

        Press("left");
        // "left" is still down here, so the newer input has to win and the scale has to flip back.
        Press("right");
        Assert.Equal(("Right", 1f, 8f), (Direction, Hero.LocalScale.X, Body.Velocity.X));
    }

    /// <summary>
    /// The first step gains 8 × 0.02 × 0.65 = 0.104. Five steps after the release the body must
    /// still be moving, which separates this from the immediate stop, and it then has at most 47
    /// more steps to reach exactly zero.
    /// </summary>
    [Fact]
    public void A_smooth_run_gathers_speed_and_is_at_rest_within_a_second_of_the_release()
    {
        Play("2D", Runner(""" "smoothStartAndStop": true, "howToChangeDirection": "DependingOnItsVelocity" """));
        Press("left");
        Assert.Equal(-8 * 0.02f * 0.65f, Body.Velocity.X, 4);
        stage.Step(80);
        Assert.Equal((-8f, "Left"), (Body.Velocity.X, Direction));
        Release("left", 5);
        Assert.InRange(Body.Velocity.X, -7.9f, -1);
        Assert.InRange(stage.StepUntil(() => Body.Velocity.X == 0), 1, 47);
    }

    [Fact]
    public void A_constant_run_waits_for_the_first_jump_press_and_yields_to_the_opposite_input()
    {
        PlayOnGround("2D", Runner("""
            "constantMovement": "ConstantMovementToRight", "startConstantMovementWithInput": true, "inputControlToStartConstantMovement": 6
            """) + "," + Jumper("SingleJump"));
        Assert.Equal(0, stage.Step(5).Get<RigidBody>("Hero").Velocity.X);
        // This first press only starts the run: Y stays within 0.1 of zero, so it must not count
        // as a jump as well. The next press does jump.
        stage.Hold("space");
        AssertNear(new(5, 0, 0), Body.Velocity, 0.1f);
        Press("space");
        Press("left");
        Assert.Equal(-8, Body.Velocity.X);
        // A jump leaves the ground at 7, and gravity has had a moment to take a little off.
        Assert.InRange(Body.Velocity.Y, 6, 7);
    }

    /// <summary>
    /// "right" is held throughout. On the ground the crouch lets the run die away over 200 frames,
    /// and in the air the same key gives the full 8 again, because canMoveIfJumpingCrouched is set.
    /// </summary>
    [Fact]
    public void Crouching_slides_to_a_stop_and_then_only_turns()
    {
        PlayOnGround("2D", Runner("""
            "playerCanCrouchDown": true, "inputControlToCrouchDown": 3, "canMoveIfJumpingCrouched": true
            """) + "," + Jumper("SingleJump"));
        Press("right", 5);
        Press("down", 200);
        Assert.True(Is(PlayerState.PlayerIsCrouched));
        Assert.InRange(Body.Velocity.X, 0, 0.1f);

        Press("space", 15);
        Assert.Equal(8, Body.Velocity.X);
    }

    [Fact]
    public void A_crouch_and_a_held_jump_end_when_the_controls_are_taken_away()
    {
        PlayOnGround("2D", Runner(""" "playerCanCrouchDown": true, "inputControlToCrouchDown": 3 """) + "," + Jumper("HoldJumpInputToJumpHigher"));
        Behaviour runner = stage.Get<QLM_SideScrollingPlayerMovement>(), jumper = stage.Get<QLM_PlayerJump>();
        Press("down");
        Press("space", 10);
        // Both keys are released while the components are off, so neither sees the release. They
        // must drop the crouch and the rise by themselves, or both would persist after enabling.
        runner.Enabled = jumper.Enabled = false;
        Release("down");
        Release("space");
        runner.Enabled = jumper.Enabled = true;

        Press("space");
        Press("right");
        Assert.Equal((false, 8f), (Is(PlayerState.PlayerIsCrouched), Body.Velocity.X));
        // A rise still being held would show the take-off speed of 7; less than 6.5 means gravity
        // has taken over.
        Assert.InRange(Body.Velocity.Y, 0, 6.5f);
    }

    /// <summary>
    /// The "Left" facing in the JSON would show in Direction if an unridden mount published it.
    /// </summary>
    [Fact]
    public void A_mount_that_nobody_rides_is_off_and_publishes_no_facing()
    {
        Play("2D", Runner(""" "currentDirection": "Left" """) + "," + Jumper("UnlimitedJumps"), tag: "Mount");
        Press("right");
        Press("space");
        Assert.Equal(("", Vector3.Zero), (Direction, Body.Velocity));
    }

    /// <summary>
    /// Five tries are made in each round, so 5 for UnlimitedJumps means that every try succeeded,
    /// not that there is a cap. The second round proves that landing restores the count.
    /// </summary>
    [Theory]
    [InlineData("2D", "SingleJump", 1)]
    [InlineData("3D", "DoubleJump", 2)]
    [InlineData("2D", "TripleJump", 3)]
    [InlineData("3D", "UnlimitedJumps", 5)]
    [InlineData("2D", "HoldJumpInputToJumpHigher", 1)]
    public void Each_jump_type_allows_its_number_of_jumps_until_the_next_landing(string dimension, string type, int allowed)
    {
        PlayOnGround(dimension, Jumper(type));
        for (int round = 0; round < 2; round++)
        {
            // Jumps advances the stage, and Count calls it once per try. A round takes 5 × 7 = 35
            // frames and has to end before the hero lands, or a landing would allow extra jumps.
            Assert.Equal(allowed, Enumerable.Range(0, 5).Count(_ => Jumps()));
            Assert.Equal(
                (allowed is 2 or 3, allowed is 3),
                (Is(PlayerState.ItIsTheSecondJumpOfPlayer), Is(PlayerState.ItIsTheThirdJumpOfThePlayer)));
            stage.StepUntil(() => Is(PlayerState.PlayerIsGrounded));
            Assert.False(Is(PlayerState.ItIsTheSecondJumpOfPlayer));
        }

        bool Jumps()
        {
            Press("space");
            // The speed is exactly 7 only in the frame of the take-off; later frames are slower,
            // so a refused press reads as false.
            bool jumped = Body.Velocity.Y == 7;
            Release("space", 6);
            return jumped;
        }
    }

    [Fact]
    public void A_held_jump_rises_for_its_time_and_no_jump_starts_on_a_ladder()
    {
        PlayOnGround("2D", Jumper("HoldJumpInputToJumpHigher"));
        PlayerStates.SetBoolState(PlayerState.PlayerIsInLadder, true);
        stage.Hold("space", 5);
        Assert.InRange(Hero.Position.Y, -0.05f, 0.05f);

        PlayerStates.SetBoolState(PlayerState.PlayerIsInLadder, false);
        Press("space");
        // The rise keeps 7 for about 35 × 0.02 = 0.7 s while space stays held, and then gravity
        // acts.
        Assert.InRange(stage.StepUntil(() => Body.Velocity.Y < 7), 35, 36);
    }

    /// <summary>
    /// Builds the hero with neither body nor ground checker. The list must match in order and
    /// length, so a message repeated in any of the frames fails the test.
    /// </summary>
    [Fact]
    public void Missing_parts_are_reported_once_and_the_game_goes_on()
    {
        stage.Play($$"""{{Inputs.Service}}, { "name": "Hero", "components": [{ "type": "PlayerJump", "jumpType": "UnlimitedJumps" }] }""")
            .Hold("left", 3);
        Assert.Equal(
            [
                "Please add the ground checker to the QLM_PlayerJump component in the GameObject: Hero",
                "The GameObject Hero does not have a Rigidbody or Rigidbody2D. You should to add it.",
            ],
            stage.TakeErrors());
    }

    /// <summary>
    /// Half a second (25 frames) at 1 and 4 gives 0.5 sideways and 2 upwards. "left" is pressed
    /// without a step of its own so that both keys act for the same frames.
    /// </summary>
    [Fact]
    public void Ladder_controls_climb_at_their_speeds()
    {
        Play("2D", """
            { "type": "LadderControls", "enableControlsForSides": true, "velocityToGoUp": 4, "velocityForSides": 1,
              "controlToGoUp": 2, "controlToGoDown": 3, "controlToGoLeft": 0, "controlToGoRight": 1 }
            """);
        stage.Input.Press("left");
        Press("up", 25);
        AssertNear(new(-0.5f, 2, 0), Hero.Position);
        Release("left");
        Assert.Equal(
            (true, true, false),
            (Is(PlayerState.PlayerMovesInLadder), Is(PlayerState.PlayerMovesInLadderToUp), Is(PlayerState.PlayerMovesInLadderToLeft)));
    }

    /// <summary>
    /// An empty argument leaves a trailing comma in the object, which the scene's reader has to
    /// accept.
    /// </summary>
    static string Runner(string fields) =>
        $$"""{ "type": "SideScrollingPlayerMovement", "inputControlToLeft": 0, "inputControlToRight": 1, {{fields}} }""";

    static string Jumper(string type) =>
        $$"""{ "type": "PlayerJump", "jumpType": "{{type}}", "inputControl": 4, "groundMask": ["Ground"], "groundChecker": "@feet" }""";

    /// <summary>
    /// The floor is centred at −1 and one unit high, so its top is at −0.5 and the hero rests near
    /// y = 0. It is 200 wide so that long runs do not leave it.
    /// </summary>
    void PlayOnGround(string dimension, string controllers) => Play(dimension, controllers, body: """ "freezeRotation": true """, more: $$"""
        , { "layer": "Ground", "position": [0, -1, 0], "scale": [200, 1, 9], "components": [{ "type": "BoxCollider{{dimension}}" }] }
        """);
}
