/*
 * Chains runs and jumps at fixed X positions into legs through Meadow, from the start to the first
 * flag, the crystal and the goal. Each leg expects the hero where the one before ended, so none
 * can be called out of order.
 */
namespace Quillmar.Game.Tests;

/// <summary>The way through the first level, in legs, for every playthrough that passes there.</summary>
static class MeadowRoute
{
    const int TopOfJump = 20;

    public static Pilot ToFirstPrizeBrick(this Pilot pilot) => pilot.RunTo(17.5f).JumpTo(22).RunTo(35.8f).Stop().Wait(10);

    public static Pilot ToFirstFlag(this Pilot pilot) => pilot
        .ToFirstPrizeBrick().JumpTo(36).RunTo(40.2f).JumpTo(44)
        .RunTo(45.5f).JumpTo(52, TopOfJump).RunTo(54.5f).JumpTo(58.5f)
        .RunTo(64).JumpTo(68, TopOfJump).RunTo(80).Land();

    public static Pilot FromFirstFlagToCrystal(this Pilot pilot) => pilot
        .RunTo(85.3f).JumpTo(91).RunTo(97.2f).JumpTo(102.5f)
        .OverTheSpring().RunTo(125.2f).JumpTo(130).RunTo(138).Land()
        .RunTo(139.5f).JumpTo(146, TopOfJump).RunTo(150.5f).JumpTo(158, TopOfJump)
        .RunTo(160.3f).JumpTo(165).RunTo(167.4f).JumpTo(173);

    public static Pilot FromFirstFlagToGoal(this Pilot pilot) => pilot.FromFirstFlagToCrystal().RunTo(176.3f).JumpTo(182).RunTo(198);

    /// <summary>
    /// Jumps onto the spring, since walking into it gives no lift, and goes on only once the hero
    /// is thrown above 2.
    /// </summary>
    static Pilot OverTheSpring(this Pilot pilot) =>
        pilot.RunTo(110.5f).JumpTo(113.5f).Until(() => pilot.At.Y > 2, limit: 60).RunTo(118).Land();
}
