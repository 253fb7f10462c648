namespace Quillmar.Game.Tests;

/// <summary>The ways between the title screen, the shop and the first level.</summary>
static class MenuRoute
{
    public const string Home = "Menu/Pages/Home", Levels = "Menu/Pages/Levels", Options = "Menu/Pages/Options";
    public const string Adventure = $"{Levels}/Pages/Adventure", Bonus = $"{Levels}/Pages/BonusPage/Bonus";

    const int FramesToSettle = 20;

    /// <summary>The coins that there are to spend.</summary>
    public static float Purse => PlayerData.Scores.GetAccumulatedScore(0);

    public static string Reads(this Pilot pilot, string path) => pilot[path].GetComponent<Text>()!.text;

    /// <summary>The total that the menu or the shop shows.</summary>
    public static float Coins(this Pilot pilot) => int.Parse(pilot.Reads($"{Scene.Name}/Coins/Total"));

    public static Pilot Reach(this Pilot pilot, string scene) =>
        pilot.Until(() => Scene.Name == scene, what: scene).Wait(FramesToSettle);

    public static Pilot ToMeadow(this Pilot pilot) => pilot.Click($"{Home}/Levels").Click($"{Adventure}/Meadow").Reach("Meadow");

    /// <summary>From the title screen and back to it.</summary>
    public static Pilot WinMeadow(this Pilot pilot) =>
        pilot.ToMeadow().ToFirstFlag().FromFirstFlagToGoal().Hold().Click("Rules/Windows/Win/Panel/Menu").Reach("Menu");

    /// <summary>From the first flag of Meadow into the pit after it.</summary>
    public static Pilot IntoThePit(this Pilot pilot) =>
        pilot.RunTo(85.3f).JumpTo(91).RunTo(98.6f).Stop().Until(() => pilot.Is(PlayerState.PlayerHasLostTheLevel));

    public static Pilot Continue(this Pilot pilot) =>
        pilot.Click("Rules/Windows/Continue/Panel/Continue").Until(() => !pilot.Is(PlayerState.PlayerHasLostTheLevel)).Land();

    public static Pilot ToShop(this Pilot pilot) => pilot.Click($"{Home}/Shop").Reach("Shop");

    public static Pilot LeaveShop(this Pilot pilot) => pilot.Click("Shop/Panel/Back").Reach("Menu");

    /// <summary>Opens a tab of the shop, clicks a price there, and answers the question.</summary>
    public static Pilot Buy(this Pilot pilot, string tab, string button, string answer = "Yes") =>
        pilot.Click($"Shop/Panel/{tab}Tab")
            .Click($"Shop/Panel/Pages/{tab}/Cards/{button}")
            .Click($"Confirm/Window/Panel/Answers/{answer}");
}
